/*
 * Fills one reusable row of a leaderboard. LeaderboardsUI copies the row from a template and calls
 * Populate at each refresh, which writes the texts, shows the arrow for the change of place and
 * leaves the colours to Paint. The place shown last stays in position, so that a new place can be
 * told from a repeated refresh.
 */
using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>One row of a simulated leaderboard: place, change of place, name and score, in podium colours for the first three.</summary>
public sealed class LeaderboardEntryUI : Component
{
    public required Label PositionLabel,
        PrevPositionLabel,
        NameLabel,
        ScoreLabel;

    public required Image UpArrow,
        DownArrow,
        PlayerBg,
        PlayerPositionBg,
        PositionBg,
        TopSymbol;

    /// <summary>Plays again when the row's place changes.</summary>
    public CanvasAnimation? Animation;

    public Color TextColor = Color.White,
        TextColorPlayer = Color.White,
        FirstPlaceColor = Color.White,
        SecondPlaceColor = Color.White,
        ThirdPlaceColor = Color.White,
        OtherPlaceColor = Color.White,
        FirstPlaceColorBg = Color.White,
        SecondPlaceColorBg = Color.White,
        ThirdPlaceColorBg = Color.White;

    /// <summary>Carried by the template; no rule reads them.</summary>
    public Image? SelectedImg;
    public Color SelectedColor = Color.White,
        NotSelectedColor = Color.White,
        OtherPlaceColorBg = Color.White;

    /// <summary>The row shown.</summary>
    public FakeUserLeaderboardEntry? entry;

    /// <summary>The place shown last; 0 before the first.</summary>
    public int position;

    public bool isPlayer;
    public bool selected;

    public FakeUserLeaderboardEntry? Entry => entry;
    public bool IsPlayer => isPlayer;
    public bool IsSelected => selected;

    protected override void OnCreate()
    {
        UpArrow.Object.Active = false;
        DownArrow.Object.Active = false;
        PositionLabel.Text = PrevPositionLabel.Text = NameLabel.Text = ScoreLabel.Text = "";
    }

    public void Populate(TournamentEntryData data)
    {
        var row = data.Entry;
        entry = row;
        NameLabel.ShowTyped(data.User.User?.Name ?? data.User.Username);
        // The score is read from the user, but the place from the row, which is renumbered when
        // the ranking is sorted, so the score can run ahead of the place.
        ScoreLabel.Text = Number(data.User.Score);
        PositionLabel.Text = Number(row.Position);
        // A fall in the place number is a climb: from 7 to 4 gives "+3", and from 4 to 7 gives
        // "-3".
        var climbed = row.PrevPosition - row.Position;
        PrevPositionLabel.Text = climbed > 0 ? "+" + Number(climbed) : Number(climbed);
        if (row.Position != row.PrevPosition)
        {
            UpArrow.Object.Active = row.Position < row.PrevPosition;
            DownArrow.Object.Active = row.Position > row.PrevPosition;
            // The arrows stay through refreshes between sorts, but the animation restarts only if
            // the place differs from the one this row showed last.
            if (row.Position != position && Animation.IsAlive)
            {
                Animation.Object.Active = false;
                Animation.Object.Active = true;
            }
        }
        else
        {
            UpArrow.Object.Active = false;
            DownArrow.Object.Active = false;
            // Clears the "0" written above for an unchanged place.
            PrevPositionLabel.Text = "";
        }
        // Stored after the comparison above, which would otherwise find the two places equal.
        position = row.Position;
        Paint(row.Position);
    }

    /// <summary>The player's row takes the player's colours and its highlight; it runs after <see cref="Populate"/>.</summary>
    public void SetPlayer(bool isplayer)
    {
        // Replaces the name and score colours set by Paint, podium ones included. Rows are reused
        // as the window moves, so a row that no longer shows the player needs the call with false.
        NameLabel.Color = ScoreLabel.Color = isplayer ? TextColorPlayer : TextColor;
        PlayerBg.Object.Active = isplayer;
        PlayerPositionBg.Object.Active = isplayer;
    }

    public void SetSelected(bool selected) { }

    private void Paint(int place)
    {
        if (place is >= 1 and <= 3)
        {
            var (colour, background) = place switch
            {
                1 => (FirstPlaceColor, FirstPlaceColorBg),
                2 => (SecondPlaceColor, SecondPlaceColorBg),
                _ => (ThirdPlaceColor, ThirdPlaceColorBg),
            };
            // The background colour also goes to the name and score; the place number and symbol
            // take the other one.
            NameLabel.Color = ScoreLabel.Color = PositionBg.Color = background;
            PositionLabel.Color = TopSymbol.Color = colour;
            return;
        }
        NameLabel.Color = ScoreLabel.Color = PositionBg.Color = OtherPlaceColor;
        PositionLabel.Color = Color.Black;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
