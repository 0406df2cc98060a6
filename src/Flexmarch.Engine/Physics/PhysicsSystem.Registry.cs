/*
 * Brings rigid bodies, colliders and joints into the physics world and takes them out again. A
 * solid collider becomes a shape on the nearest active body above it, or on a static body shared
 * by its game object; a trigger keeps its shape outside the world's bodies. RegisterCollider and
 * Detach are opposites, and Reshape runs one after the other whenever size or owner changes.
 * Joints are only recorded at registration: _jointsDirty asks for BuildJoints, which builds those
 * whose bodies exist. The lists, the shape-to-collider map and each object's Sim state describe
 * the same facts and must change together.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Flexmarch.Engine.Hosting;

// Registration: bodies, colliders, static objects and joints entering and leaving the simulation.
public sealed partial class PhysicsSystem
{
    /// <summary>The nearest rigid body on <paramref name="go"/> or a parent that is enabled and active, or null.</summary>
    internal static Rigidbody? FindBody(GameObject go, Rigidbody? except = null)
    {
        // The search starts on the object itself and passes over disabled bodies, so a collider
        // under a disabled body belongs to the next active one further up.
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody rb && rb != except && rb.IsActiveAndEnabled) return rb;
        }
        return null;
    }

    internal void RegisterBody(Rigidbody rb)
    {
        EnsureBody(rb);
        // Colliders already registered below this body (static, or on a body further up) now belong to it.
        var colliders = rb.GetComponentsInChildren<Collider>();
        // FindBody must name this body, so colliders with a nearer active body of their own stay
        // there. Pairs are kept, because a change of owner does not mean that contact ended.
        foreach (var c in colliders)
            if (c.Sim.Registered && c.Sim.Attached != rb && FindBody(c.GameObject) == rb) Reshape(c, endPairs: false);
        _jointsDirty = true;
    }

    private void EnsureBody(Rigidbody rb)
    {
        // The body may exist already, since a collider that registers first creates it through
        // RegisterCollider.
        if (rb.Sim.Body is not null) return;
        var world = World;
        var t = rb.Transform;
        var body = world.CreateRigidBody();
        // The pose goes in before any shape, so the broad phase never sees the body at the origin.
        body.Position = t.Position.ToJ();
        body.Orientation = Quaternion.Normalize(t.Rotation).ToJ();
        body.Tag = rb;
        body.Friction = 0.6f;
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rb.UseGravity;
        body.AllowedMotion = Rigidbody.ToMotionAxes(rb.Constraints);
        rb.Sim.Body = body;
        rb.ApplyDamping();
        rb.UpdateMass();
        rb.TakeInitialVelocities(out var v, out var w);
        // Starting velocities are taken in either case but applied only to a dynamic body.
        if (!rb.IsKinematic && (v != Vector3.Zero || w != Vector3.Zero))
        {
            body.Velocity = v.ToJ();
            body.AngularVelocity = w.ToJ();
        }
        // Marks transform and body as agreeing. MovedByCode stays false until the transform's
        // stamp changes again.
        rb.Sim.SyncedStamp = t.WorldStamp;
        t.WatchingBody = rb;
        rb.Sim.WasActive = true;
        _writtenLastStep.Add(rb);
        rb.Sim.KinematicMoving = false;
        rb.Sim.KinematicStepsLeft = 0;
        rb.Sim.PlacementStepsLeft = 0;

        int depth = 0;
        // Counts the transforms above this one: 0 for a root object, 2 for a grandchild.
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        rb.Sim.Depth = depth;
        rb.Sim.HasBodyAncestor = t.Parent is not null && FindBody(t.Parent.GameObject, rb) is not null;
        if (rb.Sim.HasBodyAncestor) _nestedBodies.Add(rb);
        // Parents before children, so writing a parent's pose never undoes a child's.
        int at = _bodies.Count;
        while (at > 0 && _bodies[at - 1].Sim.Depth > depth) at--;
        // Bodies of equal depth stay in order of arrival. With depths 0, 1, 1, 3 in the list, a
        // new body of depth 1 goes in at index 3, just before the deepest.
        _bodies.Insert(at, rb);
    }

    internal void UnregisterBody(Rigidbody rb)
    {
        if (rb.Sim.Body is null) return;
        // Joints go first, while Sim.Body is still set: they are found by comparing their built
        // bodies with it.
        DemolishJointsOf(rb);
        // A copy is needed because Detach removes each collider from the body's own list during
        // the loop, and the last loop needs the full set again.
        var attached = rb.Sim.Colliders.ToArray();
        foreach (var c in attached)
        {
            // Colliders that stay active move to the next body up (or become static) and keep their pairs;
            // the rest are leaving anyway.
            if (c.IsActiveAndEnabled)
            {
                Detach(c);
            }
            else
            {
                UnregisterCollider(c, endPairs: true);
            }
        }
        // The shapes must be off before this point. Once Sim.Body is null, Detach can no longer
        // take its body branch to remove a shape and its _shapeOwners entry.
        _world!.Remove(rb.Sim.Body);
        rb.Sim.Body = null;
        rb.Sim.PendingForce = Vector3.Zero;
        rb.Sim.PendingTorque = Vector3.Zero;
        _bodies.Remove(rb);
        if (rb.Transform.WatchingBody == rb) rb.Transform.WatchingBody = null;
        _nestedBodies.Remove(rb);
        _writtenLastStep.Remove(rb);
        if (rb.Sim.Busy) _busyBodies.Remove(rb);
        rb.Sim.Busy = false;
        // Colliders find their new owner only now, with the old body gone. The body must already
        // report itself inactive, or FindBody would choose it again and EnsureBody would create it
        // anew.
        foreach (var c in attached)
            if (c.IsActiveAndEnabled && !c.Sim.Registered) RegisterCollider(c);
    }

    /// <summary>
    /// Call after IsKinematic has changed and while the body is in the simulation; the new value
    /// decides which way to switch.
    /// </summary>
    internal void SwitchKinematic(Rigidbody rb)
    {
        var body = rb.Sim.Body!;
        var t = rb.Transform;
        if (rb.IsKinematic)
        {
            body.MotionType = MotionType.Kinematic;
            rb.Sim.KinematicMoving = false;
            rb.Sim.KinematicStepsLeft = 0;
        }
        else
        {
            // Hand over at the pose the game sees, at rest.
            body.Position = t.Position.ToJ();
            body.Orientation = Quaternion.Normalize(t.Rotation).ToJ();
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            body.MotionType = MotionType.Dynamic;
            rb.UpdateMass();
            BodyWake.Nudge(body);
            rb.Sim.SyncedStamp = t.WorldStamp;
            rb.Sim.WasActive = true;
            // The body may still be listed from before the switch, and a second entry must not be
            // added.
            if (!_writtenLastStep.Contains(rb)) _writtenLastStep.Add(rb);
        }
        // Force and torque gathered under the old mode are dropped, so they can't act under the
        // new one.
        rb.Sim.PendingForce = Vector3.Zero;
        rb.Sim.PendingTorque = Vector3.Zero;
        rb.Sim.PlacementStepsLeft = 0;
    }

    internal void RegisterCollider(Collider c)
    {
        if (c.Sim.Registered) return;
        var rb = FindBody(c.GameObject);
        c.Sim.Registered = true;
        // Remembers how the collider went in. IsTrigger may change later, and Detach has to undo
        // the registration that was really made.
        c.Sim.RegisteredAsTrigger = c.IsTrigger;
        c.Sim.Attached = rb;
        if (c.IsTrigger)
        {
            // Built in the collider's own frame even when a body owns it, unlike a solid shape,
            // which is built in the body's frame.
            c.Sim.Shape = BuildShape(c, c.Transform);
            c.Sim.TriggerPoseValid = false;
            _triggers.Add(c);
            if (rb is not null) _bodyTriggers.Add(c);
            else AddStaticTrigger(c);
        }
        else if (rb is not null)
        {
            // The collider may arrive before its body has registered, and the shape needs a body
            // to go on.
            EnsureBody(rb);
            c.Sim.Shape = BuildShape(c, rb.Transform);
            // Preserve leaves mass and inertia alone when the shape is added; UpdateMass below
            // sets them once the collider is in the body's list.
            rb.Sim.Body!.AddShape(c.Sim.Shape, MassInertiaUpdateMode.Preserve);
            _shapeOwners[c.Sim.Shape.ShapeId] = c;
            // Its body may be asleep: it meets the static triggers in the next pass all the same.
            _freshSolids.Add(c);
        }
        else
        {
            var sb = GetOrCreateStatic(c.GameObject);
            c.Sim.Static = sb;
            c.Sim.Shape = BuildShape(c, c.Transform);
            sb.Colliders.Add(c);
            sb.Body.AddShape(c.Sim.Shape, MassInertiaUpdateMode.Preserve);
            _shapeOwners[c.Sim.Shape.ShapeId] = c;
        }
        if (rb is not null)
        {
            // Triggers are listed too, so UnregisterBody can hand them on, but they don't count
            // towards mass.
            rb.Sim.Colliders.Add(c);
            if (!c.IsTrigger) rb.UpdateMass();
        }
        // Comes last because ApplyMaterial looks up the collider's place in its owner's list.
        ApplyMaterial(c);
    }

    internal void UnregisterCollider(Collider c, bool endPairs)
    {
        if (!c.Sim.Registered) return;
        if (endPairs) EndPairsOf(c);
        Detach(c);
    }

    /// <summary>Takes the collider out of the simulation without ending its pairs.</summary>
    private void Detach(Collider c)
    {
        if (!c.Sim.Registered) return;
        var shape = c.Sim.Shape!;
        if (c.Sim.RegisteredAsTrigger)
        {
            _triggers.Remove(c);
            if (c.Sim.Attached is not null) _bodyTriggers.Remove(c);
            else RemoveStaticTrigger(c);
        }
        else if (c.Sim.Attached is { Sim.Body: { } body })
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            _shapeOwners.Remove(shape.ShapeId);
        }
        else if (c.Sim.Static is { } sb)
        {
            sb.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            _shapeOwners.Remove(shape.ShapeId);
            sb.Colliders.Remove(c);
            // A static body lives only as long as it has colliders; the next one on that object
            // makes a new body through GetOrCreateStatic.
            if (sb.Colliders.Count == 0)
            {
                _world!.Remove(sb.Body);
                _statics.Remove(sb);
                _staticByObject.Remove(sb.Owner);
            }
        }
        if (c.Sim.Attached is { } rb)
        {
            rb.Sim.Colliders.Remove(c);
            if (!c.Sim.RegisteredAsTrigger) rb.UpdateMass();
        }
        // Cleared only at the end, because the branches above read these fields to learn where the
        // collider was registered.
        c.Sim.Registered = false;
        c.Sim.RegisteredAsTrigger = false;
        c.Sim.Shape = null;
        c.Sim.Attached = null;
        c.Sim.Static = null;
    }

    /// <summary>Rebuilds a collider's shape (size, centre, trigger switch or owner changed).</summary>
    internal void Reshape(Collider c, bool endPairs)
    {
        if (!c.Sim.Registered) return;
        if (endPairs) EndPairsOf(c);
        Detach(c);
        // Detach has cleared Registered, so RegisterCollider runs in full and looks for the owner
        // afresh. An inactive collider simply stays out.
        if (c.IsActiveAndEnabled) RegisterCollider(c);
    }

    internal void ApplyMaterial(Collider c)
    {
        if (!c.Sim.Registered || c.Sim.RegisteredAsTrigger) return;
        JRigidBody? body = c.Sim.Attached?.Sim.Body ?? c.Sim.Static?.Body;
        if (body is null) return;
        // The library keeps one material per body: the first solid collider's wins.
        var list = c.Sim.Attached?.Sim.Colliders ?? c.Sim.Static!.Colliders;
        // Finds the first solid collider and returns unless it is this one. In a list of trigger,
        // A, B, a call for A sets the material and a call for B changes nothing.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Sim.RegisteredAsTrigger) continue;
            if (list[i] != c) return;
            break;
        }
        body.Friction = c.Friction;
        body.Restitution = c.Bounciness;
    }

    private StaticBody GetOrCreateStatic(GameObject go)
    {
        // Solid colliders on one game object share a single static body, which is why the lookup
        // comes before creation.
        if (_staticByObject.TryGetValue(go, out var sb)) return sb;
        var body = World.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Position = go.Transform.Position.ToJ();
        body.Orientation = Quaternion.Normalize(go.Transform.Rotation).ToJ();
        body.Friction = 0.6f;
        sb = new StaticBody(go, body);
        body.Tag = sb;
        _statics.Add(sb);
        _staticByObject.Add(go, sb);
        sb.SyncedStamp = go.Transform.WorldStamp;
        return sb;
    }

    /// <summary>The collider's shape in the frame of <paramref name="frame"/> (its own transform or its body's).</summary>
    private static RigidBodyShape BuildShape(Collider c, Transform frame)
    {
        // Mirrored scales are made positive, so a scale of (-2, 1, 1) gives the same size as (2,
        // 1, 1).
        var scale = Vector3.Abs(c.Transform.LossyScale);
        var shape = c.CreateBaseShape(scale, out var center, out var axisRotation);
        Vector3 position;
        Quaternion rotation;
        if (frame == c.Transform)
        {
            position = center;
            rotation = axisRotation;
        }
        else
        {
            // Expresses the collider's world pose in the body's unscaled frame. With the body at
            // (10, 0, 0) turned 90 degrees about Z, and a collider at (10, 2, 0) with the same
            // rotation and centre (0, 1, 0), the offset turns back to (2, 0, 0), relative is the
            // identity and position becomes (2, 1, 0).
            var inverse = Quaternion.Inverse(frame.Rotation);
            var relative = inverse * c.Transform.Rotation;
            position = Vector3.Transform(c.Transform.Position - frame.Position, inverse) + Vector3.Transform(center, relative);
            rotation = relative * axisRotation;
        }
        // W near 1 or -1 both mean no rotation, hence the double Abs. The limit ignores turns
        // below roughly 0.16 degrees; if the offset is negligible too, the plain shape is used
        // without a wrapper.
        bool turned = Math.Abs(Math.Abs(rotation.W) - 1f) > 1e-6f;
        if (position.LengthSquared() < 1e-12f && !turned) return shape;
        var matrix = JMatrix.CreateFromQuaternion(Quaternion.Normalize(rotation).ToJ());
        return new TransformedShape(shape, position.ToJ(), matrix);
    }

    /// <summary>The transform whose pose the collider's shape is expressed in.</summary>
    /// <summary>True when code has moved the body's transform since the body last took or wrote its pose.</summary>
    internal static bool MovedByCode(Rigidbody rb) => rb.Transform.WorldStamp != rb.Sim.SyncedStamp;

    internal static bool MovedByCode(StaticBody sb) => sb.Owner.Transform.WorldStamp != sb.SyncedStamp;

    /// <summary>True when the body or static object a solid collider belongs to has been moved by code since its last sync.</summary>
    internal static bool FrameMoved(Collider c) => c.Sim.RegisteredAsTrigger ? false
        : c.Sim.Attached is { } rb ? MovedByCode(rb)
        : c.Sim.Static is { } sb && MovedByCode(sb);

    /// <summary>
    /// Must agree with the frame RegisterCollider passes to BuildShape: the body's transform for a
    /// solid on a body, otherwise the collider's own.
    /// </summary>
    internal static Transform FrameOf(Collider c) => c.Sim.Registered && !c.Sim.RegisteredAsTrigger && c.Sim.Attached is { } rb ? rb.Transform : c.Transform;

    /// <summary>
    /// Nothing is built here, as the joint's bodies may not be in the simulation yet; the dirty
    /// flag leaves that to BuildJoints.
    /// </summary>
    internal void RegisterJoint(Joint joint)
    {
        if (joint.Sim.Registered) return;
        joint.Sim.Registered = true;
        _joints.Add(joint);
        _jointsDirty = true;
        _ = World;
    }

    internal void UnregisterJoint(Joint joint)
    {
        if (!joint.Sim.Registered) return;
        Demolish(joint);
        joint.Sim.Registered = false;
        _joints.Remove(joint);
    }

    /// <summary>
    /// The joint stays registered, so the next BuildJoints makes it again from its current
    /// settings.
    /// </summary>
    internal void InvalidateJoint(Joint joint)
    {
        Demolish(joint);
        _jointsDirty = true;
    }

    /// <summary>
    /// Takes down joints that use the body on either end but leaves them registered, so they can be
    /// built again if the body returns.
    /// </summary>
    private void DemolishJointsOf(Rigidbody rb)
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            if (!j.Sim.Built) continue;
            if (j.Sim.BuiltSelf == rb.Sim.Body || j.Sim.BuiltOther == rb.Sim.Body) Demolish(j);
        }
        _jointsDirty = true;
    }

    private void Demolish(Joint joint)
    {
        if (!joint.Sim.Built) return;
        joint.Demolish(_world!);
        if (!joint.EnableCollision && joint.Sim.BuiltSelf is not null && joint.Sim.BuiltOther is not null)
        {
            var key = Order(joint.Sim.BuiltSelf.RigidBodyId, joint.Sim.BuiltOther.RigidBodyId);
            if (_jointPairs.TryGetValue(key, out int n))
            {
                // The count is the number of built joints that bar collision between the two
                // bodies. With two such joints, removing one leaves 1 and the entry stays;
                // removing the other deletes it.
                if (n <= 1) _jointPairs.Remove(key);
                else _jointPairs[key] = n - 1;
            }
        }
        joint.Sim.Built = false;
        joint.Sim.BuiltSelf = null;
        joint.Sim.BuiltOther = null;
    }

    /// <summary>Builds every registered joint whose bodies are both in the simulation.</summary>
    private void BuildJoints()
    {
        // Cleared before the loop, so that a joint still waiting for a body can set it again and
        // be retried later.
        _jointsDirty = false;
        var world = World;
        for (int i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            if (joint.Sim.Built) continue;
            var own = joint.GetComponent<Rigidbody>();
            if (own?.Sim.Body is null)
            {
                _jointsDirty = true;
                continue;
            }
            JRigidBody other;
            if (joint.ConnectedBody is null)
            {
                // A joint without a connected body is fixed to the world through the library's
                // null body.
                other = world.NullBody;
            }
            else if (joint.ConnectedBody.Sim.Body is { } connected)
            {
                other = connected;
            }
            else
            {
                _jointsDirty = true;
                continue;
            }
            // A joint from a body to itself is not built, and unlike a missing body it does not
            // ask for a retry.
            if (other == own.Sim.Body) continue;
            joint.Build(world, own.Sim.Body, other, joint.Transform.TransformPoint(joint.Anchor));
            joint.Sim.Built = true;
            joint.Sim.BuiltSelf = own.Sim.Body;
            joint.Sim.BuiltOther = other;
            if (!joint.EnableCollision)
            {
                var key = Order(own.Sim.Body.RigidBodyId, other.RigidBodyId);
                // The first joint on a pair stores 1 and a second raises it to 2, which Demolish
                // counts back down.
                _jointPairs[key] = _jointPairs.TryGetValue(key, out int n) ? n + 1 : 1;
            }
        }
    }
}
