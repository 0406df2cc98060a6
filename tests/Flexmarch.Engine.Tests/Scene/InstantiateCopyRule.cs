/*
 * Pins down, field by field, what a copied component receives. Build makes a new host and a
 * template whose Kinds component has its fields filled with values a fresh component would not
 * have, and Table pairs field names with the expected outcome. The theory copies the template,
 * reads the named field from both sides by reflection and compares them as the outcome demands.
 * For copied fields it compares text from Describe, which names engine objects by their place in
 * the tree, so a remapped reference reads the same on both sides. Separate facts cover comparers,
 * nested run-time fields, event targets and the warnings about shared objects.
 */
using System.Reflection;
using System.Text;

namespace Flexmarch.Engine.Tests.Scene;

/// <summary>Each kind of field a component can hold, and what a copy made by Instantiate gets for it.</summary>
public class InstantiateCopyRule
{
    public enum Outcome
    {
        /// <summary>Equal value (numbers, strings, plain structs).</summary>
        Value,

        /// <summary>A new object whose contents match, with references into the tree pointed at the copy.</summary>
        Copied,

        /// <summary>The same object (shared assets, references outside the tree, unmarked plain objects).</summary>
        Shared,

        /// <summary>What a freshly made component has (run-time state, delegates).</summary>
        Reset,
    }

    /// <summary>
    /// Carries no attribute, so copies share it and a warning is logged, unless the field that
    /// holds it is marked SharedAsset.
    /// </summary>
    public sealed class Notebook
    {
        public readonly List<string> Lines = new();
    }

    /// <summary>
    /// The mark on the type makes sharing intended wherever it is used, so no warning is expected
    /// for it.
    /// </summary>
    [SharedAsset]
    public sealed class Palette
    {
        public Color Tint;
    }

    /// <summary>
    /// Serializable is what makes a plain object be copied with its contents, where an unmarked one
    /// such as Notebook is shared.
    /// </summary>
    [Serializable]
    public sealed class Settings
    {
        public float Speed;
        public Transform? Target;
        /// <summary>
        /// Internal, so Describe, which reads public fields only, leaves it out. Otherwise the
        /// template's 9 against the copy's 5 would break the Settings row of the table.
        /// </summary>
        [NotCopied] internal int Runs = 5;
    }

    /// <summary>
    /// A struct is copied by value anyway, but the reference inside it must still be remapped,
    /// which is why the table lists it as Copied and not as Value.
    /// </summary>
    public struct Pair
    {
        public Transform? At;
        public int Count;
    }

    /// <summary>
    /// To cover a new kind of field, add it here, give it a telling value in Build and add its row
    /// to Table. Event and Heard have no row, as a fact of their own checks them by invoking the
    /// event.
    /// </summary>
    public sealed class Kinds : Behaviour
    {
        public int Number;
        public string Text = "";
        public Space Space;
        public Vector3 Offset;
        public Pair Pair;
        public Transform? Inside;
        public GameObject? Outside;
        public int[] Numbers = Array.Empty<int>();
        public List<Transform> List = new();
        /// <summary>
        /// Being readonly does not exempt a field: the copy must still end up with its own list
        /// holding its own hand.
        /// </summary>
        public readonly List<GameObject> ReadOnlyList = new();
        /// <summary>
        /// The comparer is part of what must be carried over. A copy made with the default one
        /// would fail the later lookup of "HAND".
        /// </summary>
        public Dictionary<string, Transform> Dictionary = new(StringComparer.OrdinalIgnoreCase);
        public HashSet<GameObject> Set = new();
        public Queue<int> Queue = new();
        public Stack<int> Stack = new();
        public Settings Settings = new();
        public SceneEvent Event = new();
        public Mesh? Mesh;
        public Material? Material;
        public Palette? Palette;
        [SharedAsset] public Notebook? MarkedNotebook;
        public Notebook? Notebook;
        [NotCopied] public int Counter = 7;
        public Action? Callback;
        public Gradient? Ramp;
        public Routine? Running;
        public Tween? Fading;
        /// <summary>
        /// The declared type says nothing about the content, so the outcome has to follow from the
        /// object held.
        /// </summary>
        public object? Boxed;
        public int Heard;

        public void Hear() => Heard++;
    }

    private sealed class Fixture
    {
        public required HeadlessHost Host;
        public required Kinds Template;
        public required GameObject Outside;
        public required GameObject TemplateRoot;
    }

    /// <summary>
    /// Each call makes a new host, so one test's objects and log entries do not reach another. The
    /// values differ from the field initialisers, so a field that was skipped cannot pass for one
    /// that was copied.
    /// </summary>
    private static Fixture Build()
    {
        var host = new HeadlessHost();
        var outside = new GameObject("outside");
        var root = GameObject.CreateTemplate("root");
        var hand = new GameObject("hand", root.Transform);
        var k = root.AddComponent<Kinds>();
        k.Number = 3;
        k.Text = "three";
        k.Space = Space.Self;
        k.Offset = new Vector3(1, 2, 3);
        k.Pair = new Pair { At = hand.Transform, Count = 2 };
        k.Inside = hand.Transform;
        k.Outside = outside;
        k.Numbers = [4, 5];
        k.List.AddRange([hand.Transform, outside.Transform]);
        k.ReadOnlyList.Add(hand);
        k.Dictionary["Hand"] = hand.Transform;
        k.Set.Add(hand);
        k.Set.Add(outside);
        k.Queue.Enqueue(1);
        k.Queue.Enqueue(2);
        // Pushed in the order 1, 2, the stack enumerates as 2, 1. A copy that pushed items in
        // enumeration order would come out reversed, and the description would show it.
        k.Stack.Push(1);
        k.Stack.Push(2);
        k.Settings = new Settings { Speed = 2f, Target = hand.Transform };
        k.Event.AddPersistentListener(k.Hear);
        k.Mesh = Primitives.Box(Vector3.One);
        k.Material = new Material("m");
        k.Palette = new Palette();
        k.MarkedNotebook = new Notebook();
        k.Notebook = new Notebook();
        // The initialiser gives 7, so 99 in the copy would mean that NotCopied was ignored.
        k.Counter = 99;
        k.Callback = () => { };
        k.Ramp = new Gradient(Color.Black, Color.White);
        k.Running = k.StartRoutine(Forever());
        k.Fading = Tweens.To(() => 0f, _ => { }, 1f, 10f);
        // Puts run-time state behind an object field, where only the value can tell that it must
        // be reset.
        k.Boxed = k.Running;
        k.Settings.Runs = 9;
        return new Fixture { Host = host, Template = k, Outside = outside, TemplateRoot = root };
    }

    /// <summary>
    /// Endless, so the routine cannot finish by itself before the template is copied.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true) yield return null;
    }

    /// <summary>
    /// Names must be public fields of Kinds, because the theory looks them up with GetField, which
    /// finds public fields by default.
    /// </summary>
    public static TheoryData<string, Outcome> Table => new()
    {
        { nameof(Kinds.Number), Outcome.Value },
        { nameof(Kinds.Text), Outcome.Value },
        { nameof(Kinds.Space), Outcome.Value },
        { nameof(Kinds.Offset), Outcome.Value },
        { nameof(Kinds.Pair), Outcome.Copied },
        { nameof(Kinds.Inside), Outcome.Copied },
        { nameof(Kinds.Outside), Outcome.Shared },
        { nameof(Kinds.Numbers), Outcome.Copied },
        { nameof(Kinds.List), Outcome.Copied },
        { nameof(Kinds.ReadOnlyList), Outcome.Copied },
        { nameof(Kinds.Dictionary), Outcome.Copied },
        { nameof(Kinds.Set), Outcome.Copied },
        { nameof(Kinds.Queue), Outcome.Copied },
        { nameof(Kinds.Stack), Outcome.Copied },
        { nameof(Kinds.Settings), Outcome.Copied },
        { nameof(Kinds.Mesh), Outcome.Shared },
        { nameof(Kinds.Material), Outcome.Shared },
        { nameof(Kinds.Palette), Outcome.Shared },
        { nameof(Kinds.MarkedNotebook), Outcome.Shared },
        { nameof(Kinds.Notebook), Outcome.Shared },
        { nameof(Kinds.Counter), Outcome.Reset },
        { nameof(Kinds.Callback), Outcome.Reset },
        { nameof(Kinds.Ramp), Outcome.Shared },
        { nameof(Kinds.Running), Outcome.Reset },
        { nameof(Kinds.Fading), Outcome.Reset },
        { nameof(Kinds.Boxed), Outcome.Reset },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void EachKindOfFieldIsCopiedRemappedSharedOrReset(string field, Outcome outcome)
    {
        var f = Build();
        // Instantiating a component copies its whole object tree and returns the matching
        // component, so copy.GameObject serves as the root of the copied tree.
        var copy = EngineObject.Instantiate(f.Template);
        var info = typeof(Kinds).GetField(field)!;
        object? original = info.GetValue(f.Template), copied = info.GetValue(copy);
        switch (outcome)
        {
            case Outcome.Value:
                Assert.Equal(original, copied);
                break;
            case Outcome.Copied:
                if (!original!.GetType().IsValueType && original is not EngineObject)
                    Assert.False(ReferenceEquals(original, copied), $"{field}: the copy still holds the template's own object");
                Assert.Equal(Describe(original, f.TemplateRoot), Describe(copied, copy.GameObject));
                break;
            case Outcome.Shared:
                Assert.Same(original, copied);
                break;
            case Outcome.Reset:
                // Compared with a new component and not with null, since a reset field returns to
                // its initialiser: 7 for Counter, null for Callback.
                Assert.Equal(info.GetValue(new GameObject("fresh").AddComponent<Kinds>()), copied);
                break;
        }
    }

    [Fact]
    public void ACopysCollectionsAreItsOwnAndKeepTheirComparers()
    {
        var f = Build();
        var copy = EngineObject.Instantiate(f.Template);
        // Changes the copy only. Had a collection been shared, the template's counts of 1, 2 and 2
        // below would have moved too.
        copy.Dictionary["Extra"] = copy.Transform;
        copy.Set.Clear();
        copy.List.Clear();

        Assert.Single(f.Template.Dictionary);
        Assert.Equal(2, f.Template.Set.Count);
        Assert.Equal(2, f.Template.List.Count);
        // The key was stored as "Hand", so finding it as "HAND" proves that the case-blind
        // comparer came along, and the value must be the copy's own hand.
        Assert.Same(copy.Transform.Find("hand"), copy.Dictionary["HAND"]);
        Assert.Same(copy.Transform.Find("hand")!.GameObject, copy.ReadOnlyList[0]);
    }

    [Fact]
    public void ACopiedPlainObjectLeavesItsRunTimeFieldsAtTheirInitialValues()
    {
        var f = Build();
        var copy = EngineObject.Instantiate(f.Template);
        Assert.Equal(2f, copy.Settings.Speed);
        // The template held 9. The copy is back at the initialiser's 5, while Speed beside it was
        // carried over.
        Assert.Equal(5, copy.Settings.Runs);
    }

    [Fact]
    public void ACopysSceneEventCallsTheCopyNotTheTemplate()
    {
        var f = Build();
        var copy = EngineObject.Instantiate(f.Template);
        copy.Event.Invoke();
        // The template's listener was its own Hear, so the copy's event must call the copy's Hear
        // and leave the template's count at 0.
        Assert.Equal(1, copy.Heard);
        Assert.Equal(0, f.Template.Heard);
    }

    [Fact]
    public void AnUnmarkedSharedObjectIsReportedOncePerField()
    {
        var f = Build();
        // Two copies are made on one host to show that the second adds no further warning.
        EngineObject.Instantiate(f.Template);
        EngineObject.Instantiate(f.Template);
        var reports = f.Host.Log.Entries.Where(e => e.Level == LogLevel.Warning && e.Message.Contains("share")).Select(e => e.Message).ToList();
        // A single entry also shows that Ramp, Palette, MarkedNotebook and the mesh and material
        // are shared without a warning.
        Assert.Single(reports);
        Assert.Contains($"{nameof(Kinds)} share its {nameof(Kinds.Notebook)} ({nameof(Notebook)})", reports[0]);
    }

    public class Notes : Behaviour
    {
        public Notebook? Book;
    }

    /// <summary>
    /// Adds no field of its own, so a warning about it can only come from the inherited Book.
    /// </summary>
    public sealed class MoreNotes : Notes
    {
    }

    [Fact]
    public void AnInheritedSharedFieldIsReportedOnceForEachComponentType()
    {
        var host = new HeadlessHost();
        var plain = GameObject.CreateTemplate("plain").AddComponent<Notes>();
        plain.Book = new Notebook();
        var derived = GameObject.CreateTemplate("derived").AddComponent<MoreNotes>();
        derived.Book = new Notebook();
        // Four copies of two component types must give two warnings: one for each type, none for
        // the repeats.
        for (int i = 0; i < 2; i++)
        {
            EngineObject.Instantiate(plain);
            EngineObject.Instantiate(derived);
        }
        var reports = host.Log.Entries.Where(e => e.Level == LogLevel.Warning && e.Message.Contains("share")).Select(e => e.Message).ToList();
        Assert.Equal(2, reports.Count);
        Assert.Contains(reports, r => r.StartsWith($"Copies of {nameof(Notes)} share its {nameof(Notes.Book)}"));
        // The warning names the type that was copied, not the base class that declares the field.
        Assert.Contains(reports, r => r.StartsWith($"Copies of {nameof(MoreNotes)} share its {nameof(Notes.Book)}"));
    }

    /// <summary>A value written out with every engine object named by where it sits: "@tree/name" inside <paramref name="root"/>, its plain name outside.</summary>
    private static string Describe(object? value, GameObject root)
    {
        var sb = new StringBuilder();
        Write(value, root, sb);
        return sb.ToString();
    }

    private static void Write(object? value, GameObject root, StringBuilder sb)
    {
        switch (value)
        {
            case null:
                sb.Append("null");
                break;
            case GameObject go:
                sb.Append(InTree(go.Transform, root) ? "@tree/" : "").Append(go.Name);
                break;
            case Component c:
                sb.Append(InTree(c.Transform, root) ? "@tree/" : "").Append(c.GameObject.Name).Append(':').Append(c.GetType().Name);
                break;
            case string s:
                sb.Append('"').Append(s).Append('"');
                break;
            case System.Collections.DictionaryEntry e:
                Write(e.Key, root, sb);
                sb.Append('=');
                Write(e.Value, root, sb);
                break;
            case System.Collections.IDictionary d:
                sb.Append('{');
                // Enumerated through the non-generic interface, a dictionary yields
                // DictionaryEntry items, which the case above writes as key=value.
                foreach (System.Collections.DictionaryEntry e in d) { Write(e, root, sb); sb.Append(','); }
                sb.Append('}');
                break;
            case System.Collections.IEnumerable items:
                sb.Append('[');
                foreach (var item in items) { Write(item, root, sb); sb.Append(','); }
                sb.Append(']');
                break;
            default:
                var type = value.GetType();
                if (type.IsPrimitive || type.IsEnum) { sb.Append(value); break; }
                sb.Append(type.Name).Append('(');
                // Only public instance fields are written, so state held in private or internal
                // fields does not affect the comparison.
                foreach (var fi in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
                {
                    sb.Append(fi.Name).Append(':');
                    Write(fi.GetValue(value), root, sb);
                    sb.Append(';');
                }
                sb.Append(')');
                break;
        }
    }

    /// <summary>
    /// Climbs from the transform itself, so the root counts as inside its own tree. Passing the top
    /// without meeting the root means outside.
    /// </summary>
    private static bool InTree(Transform t, GameObject root)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == root.Transform) return true;
        return false;
    }
}
