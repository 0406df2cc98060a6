/*
 * Answers sphere and ray queries against solid colliders and triggers, and works out a collider's
 * world box. A query takes candidates from the physics world's tree but skips colliders whose body
 * or static object was moved by code since its last sync; those are then tested straight from
 * their transforms, so no solid is reported twice. Triggers come last, from their own list.
 * OverlapSphere appends to the caller's list, while Raycast carries one running best hit through
 * all the passes. Both refill the same candidate list, so two queries on one system must not run
 * at the same time.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Flexmarch.Engine.Hosting;

// Overlap and ray queries on the current poses, and collider bounds.
public sealed partial class PhysicsSystem
{
    private readonly List<IDynamicTreeProxy> _queryCandidates = new();

    internal List<Collider> QueryScratch { get; } = new();

    /// <summary>
    /// Adds to <paramref name="results"/> every collider on a layer in <paramref name="layerMask"/> that overlaps
    /// the sphere (triggers too, unless <paramref name="includeTriggers"/> is false), each once. Uses the poses
    /// of this moment: objects moved by code since the last step are tested where they now are.
    /// </summary>
    public void OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool includeTriggers = true)
    {
        // A negative radius counts as 0, and the test sphere never gets a radius below 1e-5, so a
        // zero radius acts as a point test.
        radius = Math.Max(radius, 0f);
        var sphere = SupportPrimitives.CreateSphere(Math.Max(radius, 1e-5f));
        var c = center.ToJ();
        var identity = JQuaternion.Identity;
        if (_world is not null)
        {
            var r = new JVector(radius);
            var box = new JBoundingBox(c - r, c + r);
            _queryCandidates.Clear();
            var sink = new ProxySink(_queryCandidates);
            // The box is only a coarse filter, so candidates still need the exact test below. With
            // radius 2 at the origin, the point (1.9, 1.9, 0) lies in the box but is about 2.69
            // away.
            _world.DynamicTree.Query(ref sink, box);
            for (int i = 0; i < _queryCandidates.Count; i++)
            {
                if (_queryCandidates[i] is not RigidBodyShape shape) continue;
                // Only solid shapes are entered in _shapeOwners; a shape without an owner there is
                // passed over.
                if (!_shapeOwners.TryGetValue(shape.ShapeId, out var collider)) continue;
                // Moved colliders are left to the two loops below, which would otherwise add them
                // a second time.
                if (!InMask(collider, layerMask) || FrameMoved(collider)) continue;
                var body = shape.RigidBody;
                if (NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, c, body.Position)) results.Add(collider);
            }
            // Moved since the last step: the broad phase still has them where they were.
            for (int i = 0; i < _bodies.Count; i++)
            {
                var rb = _bodies[i];
                if (!MovedByCode(rb)) continue;
                OverlapMoved(rb.Sim.Colliders, rb.Transform, sphere, c, layerMask, results);
            }
            for (int i = 0; i < _statics.Count; i++)
            {
                var sb = _statics[i];
                if (!MovedByCode(sb)) continue;
                OverlapMoved(sb.Colliders, sb.Owner.Transform, sphere, c, layerMask, results);
            }
        }
        if (!includeTriggers) return;
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            if (!InMask(trigger, layerMask)) continue;
            // A trigger's shape is built in the frame of its own transform and is not added to a
            // body, so the current pose is enough and there is no moved case to sort out.
            PoseOf(trigger.Transform, out var position, out var rotation);
            if (NarrowPhase.Overlap(sphere, trigger.Sim.Shape!, identity, rotation, c, position)) results.Add(trigger);
        }
    }

    private static void OverlapMoved(List<Collider> colliders, Transform frame, in SupportPrimitives.Sphere sphere, JVector center, int layerMask, List<Collider> results)
    {
        PoseOf(frame, out var position, out var rotation);
        var identity = JQuaternion.Identity;
        for (int k = 0; k < colliders.Count; k++)
        {
            var collider = colliders[k];
            // A body's list also holds its triggers. They are skipped because the trigger loop
            // covers them, and because their shapes are not expressed in the body's frame.
            if (collider.Sim.RegisteredAsTrigger || !InMask(collider, layerMask)) continue;
            if (NarrowPhase.Overlap(sphere, collider.Sim.Shape!, identity, rotation, center, position)) results.Add(collider);
        }
    }

    /// <summary>
    /// The nearest collider on a layer in <paramref name="layerMask"/> that the ray meets within
    /// <paramref name="maxDistance"/>. Colliders that contain the origin are not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool includeTriggers = true)
    {
        hit = default;
        // Rejects directions shorter than about 1e-6, which have no usable heading. The negated
        // comparison also turns away a NaN distance.
        if (direction.LengthSquared() < 1e-12f || !(maxDistance >= 0)) return false;
        var dir = Vector3.Normalize(direction).ToJ();
        var o = origin.ToJ();
        // Starts as the range limit and shrinks with each accepted hit. Since dir has unit length,
        // the ray parameter compared with it is a distance.
        float best = maxDistance;
        Collider? bestCollider = null;
        var bestNormal = JVector.Zero;
        if (_world is not null)
        {
            _queryCandidates.Clear();
            var sink = new ProxySink(_queryCandidates);
            // The tree is given no range, so candidates may lie beyond maxDistance; TryRay drops
            // them.
            _world.DynamicTree.Query(ref sink, o, dir);
            for (int i = 0; i < _queryCandidates.Count; i++)
            {
                if (_queryCandidates[i] is not RigidBodyShape shape) continue;
                if (!_shapeOwners.TryGetValue(shape.ShapeId, out var collider)) continue;
                if (!InMask(collider, layerMask) || FrameMoved(collider)) continue;
                var body = shape.RigidBody;
                TryRay(shape, body.Orientation, body.Position, collider, o, dir, ref best, ref bestCollider, ref bestNormal);
            }
            for (int i = 0; i < _bodies.Count; i++)
            {
                var rb = _bodies[i];
                if (!MovedByCode(rb)) continue;
                RayMoved(rb.Sim.Colliders, rb.Transform, o, dir, layerMask, ref best, ref bestCollider, ref bestNormal);
            }
            for (int i = 0; i < _statics.Count; i++)
            {
                var sb = _statics[i];
                if (!MovedByCode(sb)) continue;
                RayMoved(sb.Colliders, sb.Owner.Transform, o, dir, layerMask, ref best, ref bestCollider, ref bestNormal);
            }
        }
        if (includeTriggers)
        {
            for (int i = 0; i < _triggers.Count; i++)
            {
                var trigger = _triggers[i];
                if (!InMask(trigger, layerMask)) continue;
                PoseOf(trigger.Transform, out var position, out var rotation);
                TryRay(trigger.Sim.Shape!, rotation, position, trigger, o, dir, ref best, ref bestCollider, ref bestNormal);
            }
        }
        if (bestCollider is null) return false;
        hit = new RaycastHit((o + best * dir).ToNumerics(), bestNormal.ToNumerics(), best, bestCollider);
        return true;
    }

    /// <summary>
    /// Casts against the colliders of one moved body or static object at its transform's pose,
    /// improving the same best hit that the tree pass began.
    /// </summary>
    private static void RayMoved(List<Collider> colliders, Transform frame, JVector origin, JVector dir, int layerMask, ref float best, ref Collider? bestCollider, ref JVector bestNormal)
    {
        PoseOf(frame, out var position, out var rotation);
        for (int k = 0; k < colliders.Count; k++)
        {
            var collider = colliders[k];
            if (collider.Sim.RegisteredAsTrigger || !InMask(collider, layerMask)) continue;
            TryRay(collider.Sim.Shape!, rotation, position, collider, origin, dir, ref best, ref bestCollider, ref bestNormal);
        }
    }

    /// <summary>
    /// Replaces the best hit only with a nearer one. With a range of 10, a first hit at exactly 10
    /// is accepted, a later one at 4 replaces it, and another at 4 or one at 7 is refused, so ties
    /// go to the collider tested first.
    /// </summary>
    private static void TryRay(RigidBodyShape shape, JQuaternion rotation, JVector position, Collider collider, JVector origin, JVector dir, ref float best, ref Collider? bestCollider, ref JVector bestNormal)
    {
        if (!NarrowPhase.RayCast(shape, rotation, position, origin, dir, out float lambda, out var normal)) return;
        // An origin inside the shape gives no normal: such colliders are not hit.
        if (lambda <= 0f || normal.LengthSquared() < 1e-12f || lambda > best) return;
        if (bestCollider is not null && lambda == best) return;
        best = lambda;
        bestCollider = collider;
        bestNormal = normal;
    }

    /// <summary>The collider's world box at its current pose.</summary>
    internal Bounds BoundsOf(Collider c)
    {
        // Shape and frame must match: a registered shape is read in the frame it was built for,
        // while an unregistered collider gets a temporary shape in its own transform's frame.
        var frame = c.Sim.Registered ? FrameOf(c) : c.Transform;
        var shape = c.Sim.Shape ?? BuildShape(c, c.Transform);
        PoseOf(frame, out var position, out var rotation);
        shape.CalculateBoundingBox(rotation, position, out var box);
        return Bounds.FromMinMax(box.Min.ToNumerics(), box.Max.ToNumerics());
    }

    /// <summary>
    /// Layer 3 tests the bit with value 8, so a mask of 8 selects that layer alone.
    /// </summary>
    private static bool InMask(Collider c, int layerMask) => (layerMask & (1 << c.GameObject.Layer)) != 0;

    private static void PoseOf(Transform t, out JVector position, out JQuaternion rotation)
    {
        position = t.Position.ToJ();
        rotation = Quaternion.Normalize(t.Rotation).ToJ();
    }
}
