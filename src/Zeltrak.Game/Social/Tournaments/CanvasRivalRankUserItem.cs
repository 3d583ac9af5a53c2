using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments;

/// <summary>One row of the rival league. It rests at the slot of its place among its siblings and glides there when that changes.</summary>
public sealed partial class CanvasRivalRankUserItem : Component
{
    /// <summary>Height of a slot, in the rows' units.</summary>
    public const float SlotHeight = 25f;

    private const float MovingScale = 1.1f;
    private const string FlagFolder = "GarrovarPrefabs/countryFlags/";

    /// <summary>The point that the slots hang from.</summary>
    public required SceneObject refTr;

    public required Label UserPos;
    public required Label UserName;

    /// <summary>The points.</summary>
    public required Label UserCrowns;

    public required Image UserCountry;

    /// <summary>The player's highlight.</summary>
    public required SceneObject bg_selected;

    /// <summary>The stars of places 1, 2 and 3.</summary>
    public List<SceneObject> stars = [];

    public bool isupdated;

    /// <summary>The sibling index the row rests at; -1 before its first frame.</summary>
    public int lastposition = -1;

    public bool ismoving;

    /// <summary>Seconds into the current move.</summary>
    public float countertime;

    /// <summary>Seconds that a move takes.</summary>
    public float timeduration = 1.5f;

    /// <summary>The place last shown; -1 before the first.</summary>
    public int lastfinalpos = -1;

    public void UpdateUI(bool isplayer, string nameu, string country, int puntos)
    {
        isupdated = true;
        UserName.ShowTyped(nameu);
        UserCrowns.Text = puntos.ToString(CultureInfo.InvariantCulture);
        var flag = Flag(country);
        UserCountry.Sprite = flag;
        UserCountry.Color = flag is null ? Color.White with { A = 0f } : Color.White;
        UserName.Color = Garrovar._color(isplayer ? Garrovar.enumcolores.amarillo : Garrovar.enumcolores.azul_claro_texto);
        bg_selected.Active = isplayer;
    }

    /// <summary>The flag of a country; none unless the code is two ASCII letters with a picture.</summary>
    public static Sprite? Flag(string? country) =>
        country is { Length: 2 } && char.IsAsciiLetter(country[0]) && char.IsAsciiLetter(country[1])
            ? AssetStore.Find<Sprite>(FlagFolder + country.ToUpperInvariant())
            : null;

    public void CheckStars(int finalpos)
    {
        for (var i = 0; i < stars.Count; i++)
            stars[i].Active = finalpos == i + 1;
    }

    protected override void OnFrame()
    {
        if (!isupdated || Object.Parent is null)
            return;
        var rivals = RivalRankUtils.numbots;
        var slot = Object.SiblingIndex;
        if (lastposition == -1)
        {
            lastposition = slot;
            Object.LocalPosition = RestAt(slot);
        }
        if (slot != lastposition && !ismoving)
        {
            ismoving = true;
            countertime = 0f;
        }
        if (ismoving)
            Glide(slot);
        var place = rivals - slot + 2;
        UserPos.Text = place.ToString(CultureInfo.InvariantCulture);
        if (place != lastfinalpos)
        {
            CheckStars(place);
            lastfinalpos = place;
        }
    }

    private void Glide(int slot)
    {
        countertime += Time.Delta;
        var f = countertime / timeduration;
        if (f < 1f)
        {
            Object.LocalPosition = RestAt(f * slot + (1f - f) * lastposition);
            if (bg_selected.Active)
                Object.LocalScale = new(MovingScale, MovingScale, 1f);
            return;
        }
        lastposition = slot;
        ismoving = false;
        Object.LocalPosition = RestAt(slot);
        Object.LocalScale = Vector3.One;
    }

    /// <summary>The rest position of a slot, fractional while gliding: each slot one row lower than the one after it.</summary>
    private Vector3 RestAt(float slot) =>
        refTr.LocalPosition - new Vector3(0f, (RivalRankUtils.numbots - slot) * SlotHeight + SlotHeight, 0f);
}
