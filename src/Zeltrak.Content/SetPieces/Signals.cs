using DataType = Zeltrak.Game.Mission.Blackboards.SmartObjectsGlobalBlackboard.DataType;

namespace Zeltrak.Content.SetPieces;

/// <summary>Scripts on the hero's covers that talk through the scene's blackboard: hints, a marker smoke that changes colour.</summary>
public static class Signals
{
    /// <summary>The blackboard flag that is raised when the hero reaches a marked cover.</summary>
    public const string Reached = "crossing";

    private const float SmokeHeight = 7f;
    private static readonly Color Waiting = Color.Hex(0xB8402E, 0.8f);
    private static readonly Color Cleared = Color.Hex(0x5FB04A, 0.8f);

    /// <summary>The colour of hints on the HUD's upper line.</summary>
    internal static readonly Color HintColour = Color.Hex(0xF2D16B);

    /// <summary>A hint on the HUD's upper line, some seconds after the hero arrives.</summary>
    public static ShowHintMessageSO Hint(this SpawnPlayerValues cover, string key, float after = 1f, bool available = true) =>
        cover.Object.Add(
            new ShowHintMessageSO
            {
                Message = key,
                Time = 4f,
                Delay = after,
                MsgColor = HintColour,
                isAvailable = available,
            }
        );

    /// <summary>
    /// A column of smoke, in metres right of the middle of the fight's line and ahead of it, that is red until the hero reaches this
    /// cover and green after. Reaching it raises <see cref="Reached"/>, and then <paramref name="heldKey"/> is shown.
    /// </summary>
    public static void Marker(this Fight fight, Level level, float x, float z, string heldKey)
    {
        var board = level.Director.Blackboard!;
        var ground = fight.Spot.Origin.ToWorld(new(x, 0, z));
        var red = Fumes.Smoke(null, SmokeHeight, Waiting);
        var green = Fumes.Smoke(null, SmokeHeight, Cleared);
        red.Position = green.Position = ground;

        var cover = fight.Cover;
        cover.Object.Add(
            new WriteInBlackboard
            {
                Blackboard = board,
                DataName = Reached,
                WriteTypeData = DataType.BOOL_OR,
                DataBool = true,
            }
        );
        cover.Object.Add(
            new ShowHideObjects
            {
                scenecontroller = level.Director,
                Delay = 0.5f,
                objs_to_show = [green],
                objs_to_hide = [red],
            }
        );
        var held = new ShowHintMessageSO
        {
            Message = heldKey,
            Time = 4f,
            Delay = 1f,
            MsgColor = HintColour,
            isAvailable = false,
        };
        cover.Object.Add(
            new CompareBlackboard
            {
                Blackboard = board,
                DataName = Reached,
                ReadTypeData = DataType.BOOL_OR,
                Comparison = ComparisonType.EQ,
                DataBool = true,
                SOsToEnableOnTrue = [held],
            }
        );
        cover.Object.Add(held);
    }
}
