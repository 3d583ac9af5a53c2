/*
 * Duplicates a scene branch in two passes. Of first has CopyBranch make the new objects and
 * components and enter them in the copies table, then fills each component's fields by a plan kept
 * for its type. A field is either shared as its declaration allows, or handed to Copy, which picks
 * a treatment by the value's run-time type and recurses through arrays, collections, listeners and
 * plain objects. The static tables cache what reflection found about each type; nothing locks
 * them, so copies must be made on one thread at a time.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zeltrak.Engine.Scenes;

/// <summary>
/// Copies a tree with the fields of its components. References and listeners that point into the tree move to the copy; assets and
/// whatever lies outside the tree are shared; collections and plain classes of our own are duplicated.
/// </summary>
internal sealed class DeepCopy
{
    private const int CopiesBeforeCompiling = 4;

    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, Treatment> Treatments = [];
    private static readonly Dictionary<Type, Field[]> Layouts = [];
    private static readonly Dictionary<Type, Plan> Plans = [];
    private static readonly Dictionary<Type, bool> PlainValues = [];
    private static readonly Type[] Collections =
    [
        typeof(List<>),
        typeof(Dictionary<,>),
        typeof(HashSet<>),
        typeof(Queue<>),
        typeof(Stack<>),
    ];

    /// <summary>The last copy's tables, kept for the next, since steady fire copies marks and shots all the time.</summary>
    private static DeepCopy? spareJob;

    /// <summary>
    /// From each original to its copy, by identity and not by Equals: two fields that hold one list
    /// get one copied list, and a cycle ends at the entry already made.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> originals = [];

    /// <summary>
    /// Describe gives a field only Drop, Share or Fields, and there Fields means that the value's
    /// own type decides. Classify, which looks at that type, can give each of them.
    /// </summary>
    private enum Treatment
    {
        Share,
        Drop,
        MoveToCopy,
        Listener,
        Array,
        Collection,
        Fields,
    }

    public static SceneObject Of(SceneObject source)
    {
        // Taken out while in use, so that a copy begun inside this one gets tables of its own.
        var job = spareJob ?? new DeepCopy();
        spareJob = null;
        try
        {
            var copy = source.CopyBranch(job.copies);
            source.Collect(job.originals, includeInactive: true);
            // The twins are all in the table by now, so a field can refer to a component that is
            // filled later.
            foreach (var component in job.originals)
                job.FillComponent(component, job.copies[component]);
            return copy;
        }
        finally
        {
            // Emptied even after an error, so that the spare keeps no scene objects alive and the
            // next copy finds no old twins.
            job.copies.Clear();
            job.originals.Clear();
            spareJob = job;
        }
    }

    private void FillComponent(Component source, object twin)
    {
        var plan = PlanFor(source.GetType());
        if (plan.CopyShared is { } copyShared)
            copyShared(source, twin);
        else
            foreach (var field in plan.Shared)
                field.Info.SetValue(twin, field.Info.GetValue(source));
        foreach (var field in plan.Others)
            field.Info.SetValue(twin, ValueFor(field, source));
    }

    /// <summary>
    /// Splits a component's fields into those that a copy shares and the rest, which go one by one. The shared ones of a kind
    /// that is copied often, such as a bullet hole, are copied by one compiled assignment, which boxes none of their values;
    /// compiling costs more than a few copies, so a kind is compiled only once it has been copied that often.
    /// </summary>
    private static Plan PlanFor(Type type)
    {
        if (!Plans.TryGetValue(type, out var plan))
        {
            // Dropped fields are left out of the plan, which is how a twin keeps what its
            // constructor gave them.
            var fields = LayoutOf(type).Where(field => field.Treatment != Treatment.Drop).ToList();
            // A compiled assignment cannot write a readonly field, but reflection can, so a shared
            // readonly field goes with the others.
            var shared = fields.FindAll(field => field.Treatment == Treatment.Share && !field.Info.IsInitOnly);
            Plans[type] = plan = new([.. shared], [.. fields.Except(shared)]);
        }
        // Counts components, not trees: the first three of a type go through reflection, and the
        // fourth compiles the copier and is the first to use it.
        if (++plan.Copies == CopiesBeforeCompiling)
            plan.CopyShared = SharedCopier(type, plan.Shared);
        return plan;
    }

    private static Action<object, object>? SharedCopier(Type type, Field[] fields)
    {
        if (fields.Length == 0)
            return null;
        // The parameters are plain objects so that one delegate type serves every kind of
        // component. The casts hold because a plan belongs to one exact type.
        var (from, to) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(object)));
        var (source, twin) = (Expression.Convert(from, type), Expression.Convert(to, type));
        var copies = fields.Select(field =>
            Expression.Assign(Expression.Field(twin, field.Info), Expression.Field(source, field.Info))
        );
        return Expression.Lambda<Action<object, object>>(Expression.Block(typeof(void), copies), from, to).Compile();
    }

    /// <summary>
    /// Drop comes here only from CopyFields, whose clone starts out with the source's value and
    /// must lose it. Reflection writes null to a value-type field as its default.
    /// </summary>
    private object? ValueFor(Field field, object source) =>
        field.Treatment switch
        {
            Treatment.Drop => null,
            Treatment.Share => field.Info.GetValue(source),
            _ => Copy(field.Info.GetValue(source)),
        };

    private object? Copy(object? value)
    {
        if (value is null)
            return null;
        if (copies.TryGetValue(value, out var known))
            return known;
        // A scene object or component that was not in the table lies outside the tree, and falls
        // through to be shared.
        return TreatmentOf(value.GetType()) switch
        {
            Treatment.Drop => null,
            Treatment.Listener => CopyListeners((Delegate)value),
            Treatment.Array => CopyArray((Array)value),
            Treatment.Collection => CopyCollection((IEnumerable)value),
            Treatment.Fields => CopyFields(value),
            _ => value,
        };
    }

    private object CopyFields(object source)
    {
        // Entered before its fields are followed, so that an object which leads back to itself
        // finds this copy instead of recursing without end. The clone already holds the shared
        // fields, so the loop passes over them.
        var copy = copies[source] = ShallowCopy(source);
        foreach (var field in LayoutOf(source.GetType()))
            if (field.Treatment != Treatment.Share)
                field.Info.SetValue(copy, ValueFor(field, source));
        return copy;
    }

    /// <summary>
    /// Takes the listeners one by one, in order, and binds a listener to its target's copy if there
    /// is one. A static method has no target, and a shared target comes back unchanged; both keep
    /// the listener as it is.
    /// </summary>
    private Delegate? CopyListeners(Delegate listeners) =>
        Delegate.Combine([
            .. listeners
                .GetInvocationList()
                .Select(listener =>
                    Copy(listener.Target) is { } target && target != listener.Target
                        ? Delegate.CreateDelegate(listener.GetType(), target, listener.Method)
                        : listener
                ),
        ]);

    private Array CopyArray(Array source)
    {
        var copy = (Array)(copies[source] = source.Clone());
        if (IsPlainValue(source.GetType().GetElementType()!))
            return copy;
        // The index of the current element, one number per axis, with the last axis moving fastest
        // as in foreach. In a 2 by 3 array, after [0,2] the last axis reaches 3 and returns to 0,
        // and the carry gives [1,0].
        var place = new int[source.Rank];
        foreach (var element in source)
        {
            copy.SetValue(Copy(element), place);
            for (var axis = source.Rank - 1; axis >= 0 && ++place[axis] == source.GetLength(axis); axis--)
                place[axis] = 0;
        }
        return copy;
    }

    private object CopyCollection(IEnumerable source)
    {
        var type = source.GetType();
        // Dictionary and HashSet have a comparer, which the copy must share, or a table that
        // ignores case would begin to heed it. The other collections have none.
        var comparer = type.GetProperty("Comparer")?.GetValue(source);
        var copy = copies[source] = comparer is null
            ? Activator.CreateInstance(type)!
            : Activator.CreateInstance(type, comparer)!;
        if (copy is IList list)
            foreach (var element in source)
                list.Add(Copy(element));
        else if (copy is IDictionary table)
            foreach (DictionaryEntry entry in (IDictionary)source)
                table.Add(Copy(entry.Key)!, Copy(entry.Value));
        else
        {
            // A stack lists its top first, so it is pushed in reverse: 1, 2, 3 pushed in that
            // order are read as 3, 2, 1, and must go in as 1, 2, 3 again.
            var push = type.GetMethod("Push");
            var add = push ?? type.GetMethod("Enqueue") ?? type.GetMethod("Add")!;
            foreach (var element in push is null ? source : source.Cast<object>().Reverse())
                add.Invoke(copy, [Copy(element)]);
        }
        return copy;
    }

    private static Treatment TreatmentOf(Type type) =>
        Treatments.TryGetValue(type, out var treatment) ? treatment : Treatments[type] = Classify(type);

    /// <summary>
    /// The first match wins, so the order matters: a component moves to its copy whatever marks its
    /// class bears, and NotCopied beats Shared. Arrays and listed collections must come before the
    /// last test, which would share a List as a class from outside.
    /// </summary>
    private static Treatment Classify(Type type)
    {
        if (type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)))
            return Treatment.MoveToCopy;
        if (type.IsDefined(typeof(NotCopiedAttribute)) || type.IsAssignableTo(typeof(IEnumerator)))
            return Treatment.Drop;
        if (type.IsDefined(typeof(SharedAttribute)) || IsPlainValue(type))
            return Treatment.Share;
        if (type.IsAssignableTo(typeof(Delegate)))
            return Treatment.Listener;
        if (type.IsArray)
            return Treatment.Array;
        if (type.IsGenericType && Collections.Contains(type.GetGenericTypeDefinition()))
            return Treatment.Collection;
        var isOurs = type.Assembly.FullName!.StartsWith("Zeltrak", StringComparison.Ordinal);
        // A struct gets here only if it may hold a reference, so it is copied by fields whatever
        // its assembly. A class of ours without fields has nothing to replace and stays shared.
        return type.IsValueType || (isOurs && LayoutOf(type).Length > 0) ? Treatment.Fields : Treatment.Share;
    }

    /// <summary>Whether a value of this declared type can hold nothing that a copy would have to replace.</summary>
    private static bool IsPlainValue(Type type)
    {
        // Primitives must be caught before the fields are looked at, because they end the
        // recursion. A struct of three floats is plain; one with a float and a list is not, since
        // a reference type other than string never counts as plain.
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string))
            return true;
        if (!type.IsValueType)
            return false;
        if (!PlainValues.TryGetValue(type, out var isPlain))
            PlainValues[type] = isPlain = type.GetFields(OwnFields).All(field => IsPlainValue(field.FieldType));
        return isPlain;
    }

    private static Field[] LayoutOf(Type type)
    {
        if (Layouts.TryGetValue(type, out var layout))
            return layout;
        List<Field> fields = [];
        // Reflection does not list a base class's private fields for a derived type, so each level
        // is asked for its own. The walk stops below Component, whose state, such as created and
        // Object, must stay the twin's own.
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
            fields.AddRange(level.GetFields(OwnFields).Select(Describe));
        return Layouts[type] = [.. fields];
    }

    private static Field Describe(FieldInfo field) =>
        field.IsDefined(typeof(NotCopiedAttribute)) ? new(field, Treatment.Drop)
        : field.IsDefined(typeof(SharedAttribute)) || IsPlainValue(field.FieldType) ? new(field, Treatment.Share)
        : new(field, Treatment.Fields);

    /// <summary>
    /// MemberwiseClone is protected, and this reaches it without a reflection call. For a boxed
    /// struct it gives a new box, which SetValue can then change in place.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    private static extern object ShallowCopy(object source);

    private readonly record struct Field(FieldInfo Info, Treatment Treatment);

    /// <summary>
    /// A class and not a struct, because PlanFor changes Copies and CopyShared on the instance that
    /// the table holds. CopyShared stays null until compiling, and for a type with no shared fields
    /// to assign.
    /// </summary>
    private sealed class Plan(Field[] shared, Field[] others)
    {
        public readonly Field[] Shared = shared;
        public readonly Field[] Others = others;
        public Action<object, object>? CopyShared;
        public int Copies;
    }
}
