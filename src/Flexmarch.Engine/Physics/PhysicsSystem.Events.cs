using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Flexmarch.Engine.Hosting;

// Contact and trigger pairs, and the delivery of their callbacks.
public sealed partial class PhysicsSystem
{
    private readonly Dictionary<long, PairState> _touching = new();
    private readonly Dictionary<long, PairState> _overlapping = new();
    private readonly Stack<PairState> _pairPool = new();
    private readonly List<PhysicsEvent> _events = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly ContactPoint[] _contactScratch = new ContactPoint[4];
    private readonly ContactPoint[] _contactsFlipped = new ContactPoint[4];
    private readonly Stack<Collision> _collisionPool = new();
    private readonly List<Collider> _movingSolids = new();
    private readonly List<Collider> _staticTriggers = new();
    private readonly List<JBoundingBox> _staticTriggerBoxes = new();
    private readonly List<Collider> _staleStaticTriggers = new();
    private readonly List<Collider> _freshSolids = new();

    /// <summary>
    /// Whether the records handed to collision callbacks are reused: each is refilled for a later callback once
    /// the one it was given to returns, so contacts allocate nothing. Off by default; a game whose handlers read
    /// the record only while they run switches it on.
    /// </summary>
    public bool ReuseCollisionRecords { get; set; }

    private Collider? _callOther;
    private Collision? _callCollision;
    private Action<Component>? _callTriggerEnter;
    private Action<Component>? _callTriggerExit;
    private Action<Component>? _callCollisionEnter;
    private Action<Component>? _callCollisionExit;

    /// <summary>Finds the collider pairs whose shapes touch after this step and queues begin and end callbacks.</summary>
    private void ContactPass()
    {
        var contacts = _world!.RawData.ActiveContacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            if ((cd.UsageMask & ContactData.MaskContactAll) == 0) continue;
            if (!_shapeOwners.TryGetValue(cd.Key.Key1, out var a) || !_shapeOwners.TryGetValue(cd.Key.Key2, out var b)) continue;
            long key = PairState.KeyOf(a, b);
            if (_touching.TryGetValue(key, out var pair))
            {
                pair.Stamp = _stamp;
                continue;
            }
            AddPair(_touching, key, a, b);
            QueueCollisionEnter(ref cd, a, b);
        }
        foreach (var (key, pair) in _touching)
        {
            if (pair.Stamp == _stamp) continue;
            // Pairs at rest keep touching while their bodies sleep; the library only lists them again on waking.
            if (IsAsleep(pair.A) && IsAsleep(pair.B))
            {
                pair.Stamp = _stamp;
                continue;
            }
            QueueCollisionExit(pair.A, pair.B);
            RemovePair(_touching, key, pair);
        }
    }

    private static bool IsAsleep(Collider c)
    {
        if (!c.Sim.Registered) return false;
        var body = c.Sim.Attached?.Sim.Body ?? c.Sim.Static?.Body;
        return body is not null && (body.MotionType == MotionType.Static || !body.IsActive);
    }

    private static bool Hears(Collider c) => HearsCollisions(c.GameObject) || (c.Sim.Attached is { } rb && rb.GameObject != c.GameObject && HearsCollisions(rb.GameObject));

    /// <summary>True when an enabled component of <paramref name="go"/> would hear a collision callback, so contacts nobody hears build no records.</summary>
    private static bool HearsCollisions(GameObject go)
    {
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Transform or Collider or Rigidbody or Joint || !c.Enabled) continue;
            if (ComponentTypeInfo.Of(c.GetType()).HearsCollisions) return true;
        }
        return false;
    }

    private void QueueCollisionEnter(ref ContactData cd, Collider a, Collider b)
    {
        bool hearA = Hears(a), hearB = Hears(b);
        if (!hearA && !hearB) return;
        var posA = cd.Body1.Data.Position;
        var posB = cd.Body2.Data.Position;
        int n = 0;
        uint mask = cd.UsageMask;
        if ((mask & ContactData.MaskContact0) != 0) _contactScratch[n++] = ToContact(in cd.Contact0, posA, posB);
        if ((mask & ContactData.MaskContact1) != 0) _contactScratch[n++] = ToContact(in cd.Contact1, posA, posB);
        if ((mask & ContactData.MaskContact2) != 0) _contactScratch[n++] = ToContact(in cd.Contact2, posA, posB);
        if ((mask & ContactData.MaskContact3) != 0) _contactScratch[n++] = ToContact(in cd.Contact3, posA, posB);
        // The library's normal points from the first shape to the second; each side hears it pointing at itself.
        for (int i = 0; i < n; i++) _contactsFlipped[i] = _contactScratch[i] with { Normal = -_contactScratch[i].Normal };
        var va = VelocityBefore(a);
        var vb = VelocityBefore(b);
        if (hearA) _events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, a, b, a.Sim.Attached, RentCollision(b, vb - va, _contactsFlipped.AsSpan(0, n))));
        if (hearB) _events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, b, a, b.Sim.Attached, RentCollision(a, va - vb, _contactScratch.AsSpan(0, n))));
    }

    /// <summary>A record of a contact with <paramref name="other"/>: a reused one when records are reused, else a new one.</summary>
    private Collision RentCollision(Collider other, Vector3 relativeVelocity, ReadOnlySpan<ContactPoint> contacts)
    {
        if (ReuseCollisionRecords && _collisionPool.Count > 0)
        {
            var c = _collisionPool.Pop();
            c.Set(other, other.Sim.Attached, relativeVelocity, contacts);
            return c;
        }
        return new Collision(other, other.Sim.Attached, relativeVelocity, contacts);
    }

    private static ContactPoint ToContact(in ContactData.Contact contact, JVector posA, JVector posB)
    {
        var p1 = (posA + contact.RelativePosition1).ToNumerics();
        var p2 = (posB + contact.RelativePosition2).ToNumerics();
        var normal = contact.Normal.ToNumerics();
        return new ContactPoint((p1 + p2) * 0.5f, normal, Vector3.Dot(p2 - p1, normal));
    }

    /// <summary>A body's velocity before this step; zero for one that was at rest (not looked at before the step).</summary>
    private Vector3 VelocityBefore(Collider c) => c.Sim.Attached is { } rb && rb.Sim.PreStepStep == _stamp ? rb.Sim.PreStepVelocity : Vector3.Zero;

    private static Vector3 VelocityNow(Collider c) => c.Sim.Attached is { } rb && rb.Sim.Body is not null ? rb.Sim.Body.Velocity.ToNumerics() : Vector3.Zero;

    private void QueueCollisionExit(Collider a, Collider b)
    {
        bool hearA = Hears(a), hearB = Hears(b);
        if (!hearA && !hearB) return;
        var va = VelocityNow(a);
        var vb = VelocityNow(b);
        if (hearA) _events.Add(new PhysicsEvent(PhysicsEventKind.CollisionExit, a, b, a.Sim.Attached, RentCollision(b, vb - va, default)));
        if (hearB) _events.Add(new PhysicsEvent(PhysicsEventKind.CollisionExit, b, a, b.Sim.Attached, RentCollision(a, va - vb, default)));
    }

    /// <summary>
    /// The engine's own overlap pass, since the library skips pairs where neither body is dynamic. A static
    /// trigger (most of them, in a typical scene) keeps its pose and box until its transform reports a move; while it stays put
    /// only the solids of the bodies that moved in this step are tested against it (its box is looked at, the
    /// trigger itself only on a hit), and the rest of its pairs stand as they were. A trigger that moved, is new,
    /// or rides on a body is tested against every solid near it and against the other triggers.
    /// </summary>
    private void TriggerPass()
    {
        if (_triggers.Count == 0 && _overlapping.Count == 0) return;
        GatherMovingSolids();
        for (int i = 0; i < _staleStaticTriggers.Count; i++)
        {
            var trigger = _staleStaticTriggers[i];
            if (trigger.Sim.StaticTriggerIndex < 0 || trigger.Sim.TriggerPoseValid) continue;
            trigger.Sim.TriggerPoseValid = true;
            RefreshTriggerPose(trigger);
            _staticTriggerBoxes[trigger.Sim.StaticTriggerIndex] = trigger.Sim.TriggerBox;
            TestWhole(trigger);
        }
        _staleStaticTriggers.Clear();
        for (int i = 0; i < _bodyTriggers.Count; i++)
        {
            var trigger = _bodyTriggers[i];
            RefreshTriggerPose(trigger);
            TestWhole(trigger);
        }
        if (_movingSolids.Count > 0)
        {
            // The moving solids are few and usually close together (the runner and what he knocks over), so
            // one box round all of them turns most static triggers away with a single test.
            var reach = _movingSolids[0].Sim.SolidBox;
            for (int k = 1; k < _movingSolids.Count; k++) JBoundingBox.CreateMerged(reach, _movingSolids[k].Sim.SolidBox, out reach);
            var boxes = CollectionsMarshal.AsSpan(_staticTriggerBoxes);
            for (int j = 0; j < boxes.Length; j++)
            {
                if (JBoundingBox.Disjoint(boxes[j], reach)) continue;
                for (int k = 0; k < _movingSolids.Count; k++)
                {
                    var solid = _movingSolids[k];
                    if (JBoundingBox.Disjoint(boxes[j], solid.Sim.SolidBox)) continue;
                    TestStaticTriggerAgainst(_staticTriggers[j], solid);
                }
            }
        }
        for (int i = 0; i < _bodyTriggers.Count; i++)
        {
            var trigger = _bodyTriggers[i];
            for (int j = 0; j < _triggers.Count; j++)
            {
                var other = _triggers[j];
                if (other == trigger) continue;
                // Two triggers on bodies meet twice in these loops; the lower id tests the pair.
                if (other.Sim.Attached is not null && other.InstanceId < trigger.InstanceId) continue;
                if (other.Sim.Attached == trigger.Sim.Attached) continue;
                if (Layers.IsIgnored(trigger.GameObject.Layer, other.GameObject.Layer)) continue;
                if (JBoundingBox.Disjoint(trigger.Sim.TriggerBox, other.Sim.TriggerBox)) continue;
                if (!NarrowPhase.Overlap(trigger.Sim.Shape!, other.Sim.Shape!, trigger.Sim.TriggerRotation, other.Sim.TriggerRotation, trigger.Sim.TriggerPosition, other.Sim.TriggerPosition)) continue;
                MarkOverlap(trigger, other);
            }
        }
        foreach (var (key, pair) in _overlapping)
        {
            if (pair.Stamp == _stamp) continue;
            // Neither side was looked at as a whole in this step: nothing moved that could part them.
            if (pair.A.Sim.TestedStep != _stamp && pair.B.Sim.TestedStep != _stamp)
            {
                pair.Stamp = _stamp;
                continue;
            }
            QueueTrigger(PhysicsEventKind.TriggerExit, pair.A, pair.B);
            RemovePair(_overlapping, key, pair);
        }
    }

    /// <summary>The solid colliders of every body that is awake or was moved since the last pass, with their boxes now.</summary>
    private void GatherMovingSolids()
    {
        _movingSolids.Clear();
        if (_world is not null)
        {
            var active = _world.RigidBodies.Active;
            for (int i = 0; i < active.Length; i++)
                if (active[i].Tag is Rigidbody rb) AddMovingBody(rb);
        }
        for (int i = 0; i < _codeMovedBodies.Count; i++) AddMovingBody(_codeMovedBodies[i]);
        for (int i = 0; i < _freshSolids.Count; i++)
        {
            var c = _freshSolids[i];
            if (c.Sim.Registered && !c.Sim.RegisteredAsTrigger && c.Sim.TestedStep != _stamp && c.Sim.Attached is not null) AddMovingSolid(c);
        }
        _freshSolids.Clear();
    }

    private void AddMovingBody(Rigidbody rb)
    {
        if (rb.Sim.MovingListedStep == _stamp || rb.Sim.Body is null) return;
        rb.Sim.MovingListedStep = _stamp;
        var colliders = rb.Sim.Colliders;
        for (int k = 0; k < colliders.Count; k++)
            if (!colliders[k].Sim.RegisteredAsTrigger) AddMovingSolid(colliders[k]);
    }

    private void AddMovingSolid(Collider c)
    {
        var body = c.Sim.Shape!.RigidBody;
        c.Sim.Shape.CalculateBoundingBox(body.Orientation, body.Position, out c.Sim.SolidBox);
        c.Sim.TestedStep = _stamp;
        _movingSolids.Add(c);
    }

    private static void RefreshTriggerPose(Collider trigger)
    {
        var t = trigger.Transform;
        var rotation = Quaternion.Normalize(t.Rotation);
        trigger.Sim.TriggerPosition = t.Position.ToJ();
        trigger.Sim.TriggerRotation = rotation.ToJ();
        trigger.Sim.Shape!.CalculateBoundingBox(trigger.Sim.TriggerRotation, trigger.Sim.TriggerPosition, out trigger.Sim.TriggerBox);
        trigger.Sim.TriggerBoxIsShape = IsBoxAlongAxes(trigger.Sim.Shape, rotation);
    }

    /// <summary>Whether the shape, turned by <paramref name="rotation"/>, is a box whose edges run along the world's axes: then its bounding box is the shape itself.</summary>
    private static bool IsBoxAlongAxes(RigidBodyShape shape, Quaternion rotation)
    {
        if (shape is TransformedShape { OriginalShape: BoxShape } placed)
        {
            var t = placed.Transformation;
            if (!AlongAxes(t.M11, t.M12, t.M13, t.M21, t.M22, t.M23, t.M31, t.M32, t.M33)) return false;
        }
        else if (shape is not BoxShape) return false;
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        return AlongAxes(m.M11, m.M12, m.M13, m.M21, m.M22, m.M23, m.M31, m.M32, m.M33);
    }

    /// <summary>Whether a 3 × 3 matrix only swaps, flips and scales the axes (one entry in each row and column).</summary>
    private static bool AlongAxes(float m11, float m12, float m13, float m21, float m22, float m23, float m31, float m32, float m33)
    {
        int a = Lone(m11, m12, m13), b = Lone(m21, m22, m23), c = Lone(m31, m32, m33);
        return a >= 0 && b >= 0 && c >= 0 && a != b && b != c && a != c;

        // The column of the row's one entry, or -1 when the row has none or more than one.
        static int Lone(float x, float y, float z)
        {
            float ax = MathF.Abs(x), ay = MathF.Abs(y), az = MathF.Abs(z);
            float largest = MathF.Max(ax, MathF.Max(ay, az));
            if (largest <= 0f) return -1;
            float tolerance = largest * 1e-5f;
            int count = (ax > tolerance ? 1 : 0) + (ay > tolerance ? 1 : 0) + (az > tolerance ? 1 : 0);
            if (count != 1) return -1;
            return ax > tolerance ? 0 : ay > tolerance ? 1 : 2;
        }
    }

    /// <summary>Whether <paramref name="inner"/> lies wholly inside <paramref name="outer"/>.</summary>
    private static bool Encloses(in JBoundingBox outer, in JBoundingBox inner) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Min.Z >= outer.Min.Z
        && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y && inner.Max.Z <= outer.Max.Z;

    private void TestWhole(Collider trigger)
    {
        trigger.Sim.TestedStep = _stamp;
        if (_world is not null) TestTriggerAgainstSolids(trigger);
    }

    /// <summary>A static trigger that stayed put against one moved solid whose box meets its own.</summary>
    private void TestStaticTriggerAgainst(Collider trigger, Collider solid)
    {
        if (Layers.IsIgnored(trigger.GameObject.Layer, solid.GameObject.Layer)) return;
        var shape = solid.Sim.Shape!;
        var body = shape.RigidBody;
        // A solid wholly inside an upright box trigger overlaps it; only one on its edge needs the exact test.
        if (trigger.Sim.TriggerBoxIsShape && Encloses(trigger.Sim.TriggerBox, solid.Sim.SolidBox))
        {
            MarkOverlap(trigger, solid);
            return;
        }
        if (!NarrowPhase.Overlap(trigger.Sim.Shape!, shape, trigger.Sim.TriggerRotation, body.Orientation, trigger.Sim.TriggerPosition, body.Position)) return;
        MarkOverlap(trigger, solid);
    }

    private void AddStaticTrigger(Collider c)
    {
        c.Sim.StaticTriggerIndex = _staticTriggers.Count;
        _staticTriggers.Add(c);
        // Empty until the pass refreshes it; an inverted box meets nothing.
        _staticTriggerBoxes.Add(new JBoundingBox(new JVector(float.MaxValue), new JVector(float.MinValue)));
        _staleStaticTriggers.Add(c);
        c.Transform.WatchingTriggers++;
    }

    private void RemoveStaticTrigger(Collider c)
    {
        int at = c.Sim.StaticTriggerIndex;
        _staticTriggers.RemoveAt(at);
        _staticTriggerBoxes.RemoveAt(at);
        for (int i = at; i < _staticTriggers.Count; i++) _staticTriggers[i].Sim.StaticTriggerIndex = i;
        c.Sim.StaticTriggerIndex = -1;
        c.Transform.WatchingTriggers--;
    }

    private void TestTriggerAgainstSolids(Collider trigger)
    {
        _candidates.Clear();
        var sink = new ProxySink(_candidates);
        _world!.DynamicTree.Query(ref sink, trigger.Sim.TriggerBox);
        for (int k = 0; k < _candidates.Count; k++)
        {
            if (_candidates[k] is not RigidBodyShape shape) continue;
            if (!_shapeOwners.TryGetValue(shape.ShapeId, out var solid)) continue;
            if (trigger.Sim.Attached is null && solid.Sim.Attached is null) continue;
            if (trigger.Sim.Attached is not null && trigger.Sim.Attached == solid.Sim.Attached) continue;
            if (Layers.IsIgnored(trigger.GameObject.Layer, solid.GameObject.Layer)) continue;
            var body = shape.RigidBody;
            var position = body.Position;
            var orientation = body.Orientation;
            if (!NarrowPhase.Overlap(trigger.Sim.Shape!, shape, trigger.Sim.TriggerRotation, orientation, trigger.Sim.TriggerPosition, position)) continue;
            MarkOverlap(trigger, solid);
        }
    }

    private void MarkOverlap(Collider trigger, Collider other)
    {
        long key = PairState.KeyOf(trigger, other);
        if (_overlapping.TryGetValue(key, out var pair))
        {
            pair.Stamp = _stamp;
            return;
        }
        AddPair(_overlapping, key, trigger, other);
        QueueTrigger(PhysicsEventKind.TriggerEnter, trigger, other);
    }

    private void QueueTrigger(PhysicsEventKind kind, Collider a, Collider b)
    {
        _events.Add(new PhysicsEvent(kind, a, b, a.Sim.Attached, null));
        _events.Add(new PhysicsEvent(kind, b, a, b.Sim.Attached, null));
    }

    private void AddPair(Dictionary<long, PairState> table, long key, Collider a, Collider b)
    {
        var pair = _pairPool.Count > 0 ? _pairPool.Pop() : new PairState();
        pair.A = a;
        pair.B = b;
        pair.Stamp = _stamp;
        table.Add(key, pair);
        a.Sim.PairCount++;
        b.Sim.PairCount++;
    }

    private void RemovePair(Dictionary<long, PairState> table, long key, PairState pair)
    {
        table.Remove(key);
        pair.A.Sim.PairCount--;
        pair.B.Sim.PairCount--;
        pair.A = null!;
        pair.B = null!;
        _pairPool.Push(pair);
    }

    /// <summary>Ends every pair of a collider that leaves the simulation; the exits come with the next step's callbacks.</summary>
    private void EndPairsOf(Collider c)
    {
        if (c.Sim.PairCount == 0) return;
        bool trigger = c.Sim.RegisteredAsTrigger;
        EndPairsIn(trigger ? _overlapping : _touching, c, trigger ? PhysicsEventKind.TriggerExit : PhysicsEventKind.CollisionExit);
        // A solid can also sit in trigger pairs (as the other side).
        if (!trigger && c.Sim.PairCount > 0) EndPairsIn(_overlapping, c, PhysicsEventKind.TriggerExit);
    }

    private void EndPairsIn(Dictionary<long, PairState> table, Collider c, PhysicsEventKind kind)
    {
        foreach (var (key, pair) in table)
        {
            if (pair.A != c && pair.B != c) continue;
            if (kind == PhysicsEventKind.CollisionExit) QueueCollisionExit(pair.A, pair.B);
            else QueueTrigger(kind, pair.A, pair.B);
            RemovePair(table, key, pair);
            if (c.Sim.PairCount == 0) return;
        }
    }

    /// <summary>Delivers the queued callbacks; callbacks queued while delivering (a handler switching things off) go out too.</summary>
    private void Dispatch()
    {
        if (_events.Count == 0) return;
        if (_callTriggerEnter is null)
        {
            _callTriggerEnter = c => c.OnTriggerEnter(_callOther!);
            _callTriggerExit = c => c.OnTriggerExit(_callOther!);
            _callCollisionEnter = c => c.OnCollisionEnter(_callCollision!);
            _callCollisionExit = c => c.OnCollisionExit(_callCollision!);
        }
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            var action = e.Kind switch
            {
                PhysicsEventKind.TriggerEnter => _callTriggerEnter,
                PhysicsEventKind.TriggerExit => _callTriggerExit!,
                PhysicsEventKind.CollisionEnter => _callCollisionEnter!,
                _ => _callCollisionExit!,
            };
            var own = e.Self.GameObject;
            Deliver(own, e, action);
            if (e.SelfBody is not null && e.SelfBody.GameObject != own) Deliver(e.SelfBody.GameObject, e, action);
        }
        if (ReuseCollisionRecords)
            for (int i = 0; i < _events.Count; i++)
                if (_events[i].Collision is { } record) _collisionPool.Push(record);
        _events.Clear();
        _callOther = null;
        _callCollision = null;
    }

    private void Deliver(GameObject go, in PhysicsEvent e, Action<Component> action)
    {
        if (!go.ActiveInHierarchy) return;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Transform or Collider or Rigidbody or Joint) continue;
            if (!c.Awoken || c.IsDestroyed || !c.Enabled) continue;
            _callOther = e.Other;
            _callCollision = e.Collision;
            _runtime.Lifecycle.Guard(c, action);
        }
    }
}
