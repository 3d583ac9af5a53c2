using System.Reflection;

namespace Zeltrak.Engine.Scenes;

[Flags]
internal enum Hooks
{
    None = 0,
    Start = 1,
    PhysicsStep = 2,
    Frame = 4,
    LateFrame = 8,
}

/// <summary>Keeps, for each repeating hook, the running components whose class has it.</summary>
internal static class HookLists
{
    private static readonly Dictionary<Type, Hooks> Overridden = [];
    private static readonly HookList Starts = new(Hooks.Start, static component => component.RaiseStart());
    private static readonly HookList PhysicsSteps = new(Hooks.PhysicsStep, static component => component.RaisePhysicsStep());
    private static readonly HookList Frames = new(Hooks.Frame, static component => component.RaiseFrame());
    private static readonly HookList LateFrames = new(Hooks.LateFrame, static component => component.RaiseLateFrame());

    public static void Enlist(Component component)
    {
        var hooks = HooksOf(component.GetType());
        component.Started |= !hooks.HasFlag(Hooks.Start);
        if (!component.Started)
            Starts.Offer(component, hooks);
        PhysicsSteps.Offer(component, hooks);
        Frames.Offer(component, hooks);
        LateFrames.Offer(component, hooks);
        TriggerWatch.Offer(component);
    }

    /// <summary>
    /// Lets go, between two scenes, of the components that no longer run, as the next run of each hook would. Until then a
    /// list would hold the old scene through the collection that follows the switch: the first frame of a scene may have no
    /// physics step.
    /// </summary>
    public static void DropStopped()
    {
        Starts.DropStopped();
        PhysicsSteps.DropStopped();
        Frames.DropStopped();
        LateFrames.DropStopped();
    }

    /// <summary>Starts all that wait for it, and then those that these have made.</summary>
    public static void RunStarts()
    {
        while (Starts.HasNewcomers)
            Starts.Run();
    }

    public static void RunPhysicsStep() => RunAfterStarts(PhysicsSteps);

    public static void RunFrame() => RunAfterStarts(Frames);

    public static void RunLateFrame() => RunAfterStarts(LateFrames);

    private static void RunAfterStarts(HookList list)
    {
        RunStarts();
        list.Run();
    }

    private static Hooks HooksOf(Type type)
    {
        if (Overridden.TryGetValue(type, out var hooks))
            return hooks;
        const BindingFlags Members = BindingFlags.Instance | BindingFlags.NonPublic;
        foreach (var hook in Enum.GetValues<Hooks>())
            if (type.GetMethod($"On{hook}", Members, Type.EmptyTypes) is { } method && method.DeclaringType != typeof(Component))
                hooks |= hook;
        return Overridden[type] = hooks;
    }

    private sealed class HookList(Hooks hook, Action<Component> call)
    {
        private readonly List<Component> members = [];
        private readonly List<Component> newcomers = [];

        public bool HasNewcomers => newcomers.Count > 0;

        public void Offer(Component component, Hooks wanted)
        {
            if ((wanted & ~component.Listed & hook) == 0)
                return;
            component.Listed |= hook;
            newcomers.Add(component);
        }

        public void Run()
        {
            AdmitNewcomers();
            var kept = 0;
            for (var i = 0; i < members.Count; i++)
            {
                var component = members[i];
                if (Visit(component))
                    members[kept++] = component;
                else
                    component.Listed &= ~hook;
            }
            members.RemoveRange(kept, members.Count - kept);
        }

        public void DropStopped()
        {
            Drop(members);
            Drop(newcomers);
        }

        private void Drop(List<Component> list) =>
            list.RemoveAll(component =>
            {
                if (component.IsRunning)
                    return false;
                component.Listed &= ~hook;
                return true;
            });

        /// <summary>Calls the hook if it is due, and says whether the component stays in the list.</summary>
        private bool Visit(Component component)
        {
            if (!component.IsRunning)
                return false;
            component.Started |= hook == Hooks.Start;
            if (component.Started)
                Log.Guard(component, call, component);
            return hook != Hooks.Start;
        }

        private void AdmitNewcomers()
        {
            foreach (var component in newcomers)
            {
                var place = members.Count;
                while (place > 0 && members[place - 1].Rank > component.Rank)
                    place--;
                members.Insert(place, component);
            }
            newcomers.Clear();
        }
    }
}
