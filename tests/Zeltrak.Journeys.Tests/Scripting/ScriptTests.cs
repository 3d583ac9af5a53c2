/*
 * Tests mission scripting: blackboard objectives, hints, objective rows, smart objects and trigger
 * volumes, inside small missions built by Skirmish. Each test first calls Play, since the scripts
 * act on a running director and hero. Script objects are then added to a new SceneObject in code
 * and driven directly through Arrive, Leave or the trigger callbacks, without walking the hero
 * there. Delays pass by running frames, and the outcome is read from the director, the blackboard
 * or the object itself.
 */
using Zeltrak.Game.Mission.Blackboards;
using Zeltrak.Journeys.Tests.Director;
using static Zeltrak.Game.Mission.Objectives.CompositeCondition.LogicalOp;
using static Zeltrak.Journeys.Tests.Director.Skirmish;
using DataType = Zeltrak.Game.Mission.Blackboards.SmartObjectsGlobalBlackboard.DataType;

namespace Zeltrak.Journeys.Tests.Scripting;

public class ScriptTests
{
    [GameFact]
    public void A_blackboard_objective_fails_in_play_only_by_its_monitors_and_is_judged_at_the_end()
    {
        var director = new Skirmish(Several(1)).Play();
        var board = director.Blackboard!;
        // The value stays 0 throughout, so in the table EQ 1 and GE 1 are false while EQ 0 and LE
        // 0 are true. A null InPlay means that no verdict is given yet.
        board.SetData("alarms", new BB_Int(0));
        (string Case, ObjCondition Tree, bool? InPlay, bool AtEnd)[] cases =
        [
            ("OR without monitors", Join(OR, false, Leaf("alarms", ComparisonType.EQ, 1)), false, false),
            ("negated AND without monitors", Join(AND, true, Leaf("alarms", ComparisonType.EQ, 0)), false, false),
            ("AND without monitors", Join(AND, false, Leaf("alarms", ComparisonType.EQ, 1)), null, false),
            ("negated OR without monitors", Join(OR, true, Leaf("alarms", ComparisonType.EQ, 0)), null, false),
            ("broken monitor", Join(AND, false, Leaf("alarms", ComparisonType.GE, 1, monitor: true)), false, false),
            (
                "kept monitor, absent name reads 0",
                Join(AND, false, Leaf("alarms", ComparisonType.LE, 0, monitor: true), Leaf("unwritten", ComparisonType.EQ, 0)),
                null,
                true
            ),
            (
                "monitor under a node that is none",
                Join(AND, false, Join(OR, false, Leaf("alarms", ComparisonType.GE, 1, monitor: true))),
                null,
                false
            ),
        ];
        // All cases run first in play and then as at the mission's end. In play the leaves that
        // are no monitors do not count, and the results fit an empty OR being false and an empty
        // AND being true before negation: the plain OR and the negated AND fail at once, the other
        // two stay open. At the end every leaf is compared, so "AND without monitors" turns from
        // null to false because 0 is not 1.
        foreach (var finished in new[] { false, true })
        foreach (var (name, tree, inPlay, atEnd) in cases)
        {
            director.isfinalmision = finished;
            tree.SetBlackboard(board);
            // A new objective for each case keeps an Accomplished or Failed flag from leaking into
            // the next one.
            var objective = new BlackboardObjetive { condition = tree };
            ObjetivesManager.IsObjectiveAccomplished(objective, director);
            bool? verdict = objective.Accomplished || objective.Failed ? objective.Accomplished : null;
            // The name stands on both sides only so that a failed comparison tells which case it
            // was.
            Assert.Equal((name, finished ? atEnd : inPlay), (name, verdict));
        }
    }

    [GameFact]
    public void A_hint_about_being_unseen_is_taken_down_when_the_player_is_seen_and_not_shown_again()
    {
        // The mission has to start without an alert, or PlayerDetected below would change nothing.
        var director = new Skirmish(Several(1)) { Player = """like="chapter1 assault" inicio_en_alerta="false" """ }.Play();
        var hint = new SceneObject("Scripts").Add(
            new ShowHintMessageSO
            {
                Message = "HINT_SELVA_UNSEEN",
                Time = 4f,
                Delay = 1f,
                OnlyWhileUnseen = true,
            }
        );
        var text = LoadLanguage.gettext(hint.Message);
        // The flag and the text must both match, so another message in the same panel does not
        // count as this hint.
        bool Shows() => director.isshowingUppermensaje && director.Hud.panelUpperText.Text == text;

        hint.Arrive(You.Object);
        // 1.5 s is past the delay of 1 s but well before the 4 s of display run out, so a hint
        // gone two frames after detection was taken down, not expired.
        Frames.RunFor(1.5f);
        Assert.True(Shows());
        director.PlayerDetected();
        Frames.Run(2);
        Assert.False(Shows());

        hint.Leave();
        hint.Arrive(You.Object);
        // The wait covers the delay again; a hint that was merely pending would have appeared by
        // now.
        Frames.RunFor(1.5f);
        Assert.False(Shows());
    }

    [GameFact]
    public void The_unseen_rows_read_hidden_and_turn_to_detected_with_the_warning()
    {
        var director = new Skirmish(Several(1))
        {
            Player = """like="chapter1 assault" inicio_en_alerta="false" """,
            Objectives = """<Objetivo like="stealth" /><Objetivo like="unseen" />""",
        }.Play();
        // The labels are read anew on each call and picked by words of their titles, which stay
        // the same when the state in brackets changes.
        string[] Rows() =>
            director
                .Hud.ObjetivesPanel.Object.GetAllInChildren<Label>()
                .Select(label => label.PlainText)
                .Where(text => text.Contains("unseen") || text.Contains("undetected"))
                .ToArray();
        Frames.RunFor(1.5f);
        // The state's name is no echo of the title: not "Eliminate all enemies unseen (unseen)".
        Assert.Equal(["Eliminate all enemies unseen (hidden)", "Stay undetected (hidden)"], Rows());

        director.PlayerDetected();
        Frames.Run(1);

        // The stealth row is the main objective, whose failure ends the mission at the next check.
        Assert.All(Rows(), row => Assert.EndsWith("(detected)", row));
    }

    [GameFact]
    public void Smart_objects_write_the_blackboard_and_switch_others_by_what_it_holds()
    {
        var director = new Skirmish(Several(1)).Play();
        var board = director.Blackboard!;
        var scripts = new SceneObject("Scripts");
        var hint = scripts.Add(new ShowHintMessageSO());
        var light = scripts.Add(new ActivateSceneObject());
        // An INT write adds to the stored value: three arrivals with DataInt 1 leave 3.
        var visits = scripts.Add(
            new WriteInBlackboard
            {
                Blackboard = board,
                DataName = "visits",
                WriteTypeData = DataType.INT,
                DataInt = 1,
            }
        );
        // With UseOnLeave the arrival writes nothing, and the name does not exist until Leave.
        // BOOL_AND then joins true with the absent value, which counts as false, so the stored
        // result is false.
        var cleared = scripts.Add(
            new WriteInBlackboard
            {
                Blackboard = board,
                DataName = "cleared",
                WriteTypeData = DataType.BOOL_AND,
                DataBool = true,
                UseOnLeave = true,
            }
        );
        // One comparison switches the hint both ways: off at 1 visit, on again at 3.
        var enough = scripts.Add(
            new CompareBlackboard
            {
                Blackboard = board,
                DataName = "visits",
                ReadTypeData = DataType.INT,
                Comparison = ComparisonType.GE,
                DataInt = 3,
                SOsToEnableOnTrue = [hint],
                SOsToDisableOnFalse = [hint],
            }
        );
        // LT has no meaning for booleans. The light is listed for switching off on false, so its
        // staying available shows that such a comparison is not treated as an ordinary false.
        var unordered = scripts.Add(
            new CompareBlackboard
            {
                Blackboard = board,
                DataName = "cleared",
                ReadTypeData = DataType.BOOL_AND,
                Comparison = ComparisonType.LT,
                SOsToDisableOnFalse = [light],
            }
        );
        // The order of the conditions matters: the unusable comparison has to come first to show
        // that the second is not reached.
        var both = scripts.Add(
            new CompositeComparison { Op = CompositeComparison.LogicOperation.AND, Conditions = [unordered, enough] }
        );

        visits.Arrive(You.Object);
        cleared.Arrive(You.Object);
        Assert.False(board.ExistsData("cleared"));
        enough.Arrive(You.Object);
        Assert.False(hint.IsAvailable);

        visits.Arrive(You.Object);
        visits.Arrive(You.Object);
        cleared.Leave();
        Assert.Equal(
            (3, true, false),
            (board.GetData<int>("visits"), board.ExistsData("cleared"), board.GetData<bool>("cleared"))
        );
        enough.Arrive(You.Object);
        Assert.True(hint.IsAvailable);

        // A comparison that booleans lack switches nothing and ends an AND before its second test.
        hint.IsAvailable = false;
        // Had the AND gone on to its second condition, 3 >= 3 would have held and switched the
        // hint on, which is why the hint is turned off just before.
        Assert.False(both.CheckCondition());
        Assert.Equal((true, false), (light.IsAvailable, hint.IsAvailable));
    }

    /// <summary>
    /// The wave starts at 0. ValidWave 0 is not above it, so nothing happens; ValidWave 2 is, so
    /// the wave goes to 1. In the last row the force is due at 0 &lt; 1, the director then moves to
    /// wave 1 by itself, and the pending force still fires, giving 2.
    /// </summary>
    [GameTheory]
    [InlineData(0, false, 0)]
    [InlineData(2, false, 1)]
    [InlineData(1, true, 2)]
    public void A_delayed_wave_force_is_due_only_below_its_wave_and_fires_even_when_the_wave_has_moved_on_meanwhile(
        int validWave,
        bool reachedMeanwhile,
        int wave
    )
    {
        var director = new Skirmish(Several(1) + Soldier(wave: 1) + Soldier(wave: 2)) { Waves = 2 }.Play();
        var force = new SceneObject("Force").Add(new ForceChangeCover { ValidWave = validWave });
        force.Arrive(You.Object);
        if (reachedMeanwhile)
            director.ForzarSiguienteOleada();
        // Long enough for the force's own delay to run out, so the row that expects wave 0 is not
        // passed merely by looking too early.
        Frames.RunFor(1.5f);
        Assert.Equal(wave, director.id_oleada_actual);
    }

    [GameFact]
    public void Every_entry_of_the_player_into_a_jump_volume_jumps_and_one_entry_jumps_once()
    {
        new Skirmish(Several(1)).Play();
        // Two different colliders of the hero are needed to tell a second body part from a second
        // entry; with fewer the test stops with a clear message.
        var (chest, foot) = You.Object.GetAllInChildren<Collider>(includeInactive: true) switch
        {
            [var first, var second, ..] => (first, second),
            var found => throw new InvalidOperationException($"the hero has {found.Count} colliders"),
        };
        var jumper = new SceneObject("Coupling").Add(new TriggerJumpPlayer());
        ITriggerListener volume = jumper;
        // Reads the jump trigger and clears it, so each call reports only jumps asked for since
        // the one before.
        bool Jumped()
        {
            var jumped = You.anim.GetBool("jumping");
            You.anim.ResetTrigger("jumping");
            return jumped;
        }

        volume.OnTriggerEnter(chest);
        volume.OnTriggerEnter(foot);
        // The tuple is evaluated from left to right: the first read finds the jump, the second
        // shows that reading used it up.
        Assert.Equal((true, false), (Jumped(), Jumped()));
        // The foot is still inside, so the chest's return belongs to the same entry.
        volume.OnTriggerLeave(chest);
        volume.OnTriggerEnter(chest);
        Assert.False(Jumped());

        // Only when both colliders are out is the volume empty, and the next contact counts as a
        // new entry.
        volume.OnTriggerLeave(chest);
        volume.OnTriggerLeave(foot);
        volume.OnTriggerEnter(foot);
        Assert.True(jumper.isActivate);
        Assert.True(Jumped());
    }

    [GameFact]
    public void An_object_for_a_smart_object_to_show_is_hidden_from_the_start_and_shown_after_its_delay_of_play()
    {
        var director = new Skirmish(Several(1)).Play();
        var crate = new SceneObject("Crate");
        var show = new SceneObject("Scripts").Add(
            new ActivateObjectSmartObject
            {
                scenecontroller = director,
                obj_to_activate = crate,
                Delay = 1f,
            }
        );
        // No frame has run since the object was added, so hiding the crate cannot wait for an
        // update.
        Assert.False(crate.Active);

        show.Arrive(You.Object);
        director.isPaused = true;
        // Twice the delay passes while paused. The crate staying hidden shows that the delay
        // counts only unpaused time; the 1.2 s afterwards are enough to finish it.
        Frames.RunFor(2f);
        Assert.False(crate.Active);
        director.isPaused = false;
        Frames.RunFor(1.2f);
        Assert.True(crate.Active);
    }

    [GameFact]
    public void A_boss_change_in_a_mission_without_a_tournament_boss_does_nothing()
    {
        var director = new Skirmish(Soldier("""isBoss="true" """)).Play();
        var boss = director.map_enemies[0];
        var change = new SceneObject("Change").Add(new ForceBossTournamentChangeCover { scene = director, IdMax = 3 });
        change.Arrive(boss.Object);
        Frames.RunFor(0.5f);
        // The arrival does record who came, so the null boss below is not due to an arrival that
        // went unnoticed.
        Assert.Same(boss, change.enemy);
        Assert.Null(change.boss);
    }

    /// <summary>
    /// Builds one integer comparison of a blackboard name with a constant. The monitor flag decides
    /// whether it counts during play or only at the end.
    /// </summary>
    private static Condition Leaf(string name, ComparisonType comparison, int constant, bool monitor = false)
    {
        var leaf = new Condition
        {
            DataName = name,
            Cmp = comparison,
            DType = Condition.DataType.INT,
            DataInt = constant,
        };
        leaf.SetMonitor(monitor);
        return leaf;
    }

    /// <summary>
    /// Adds the children in the order given and does not mark the node itself as a monitor, which
    /// the nested case in the table relies on.
    /// </summary>
    private static CompositeCondition Join(CompositeCondition.LogicalOp op, bool negate, params ObjCondition[] children)
    {
        var node = new CompositeCondition { Op = op, Negate = negate };
        Array.ForEach(children, node.AddCondition);
        return node;
    }
}
