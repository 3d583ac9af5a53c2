namespace Zeltrak.Game.Menus.Cards;

// The two endless carousels: tiles side by side that follow the finger, glide on, and wrap from one end to the other.
public sealed partial class SceneEquipmentController
{
    /// <summary>Tile spacing, in layout units.</summary>
    public const float TileSpacing = 146f;

    /// <summary>The names of a strip's arrows, which show while its view cannot hold every tile.</summary>
    public const string PreviousArrow = "Previous",
        NextArrow = "Next";

    /// <summary>
    /// How far left of the reference point the first tile goes behind the last, and the last comes in front. The two lie a
    /// tile's spacing apart: nearer, a first tile that went behind would leave the next one past the other mark, which
    /// brings it straight back, and a strip at rest between them would turn that tile over every frame.
    /// </summary>
    public const float WrapBehind = 220f,
        WrapInFront = WrapBehind - TileSpacing;

    private const float GlideFactor = 3f;
    private const float GlideStop = 0.1f;
    private const float ButtonStep = 15f;
    private const int CentringPasses = 5;
    private const float CentringStep = 5f;

    /// <summary>How far right of the reference point the centring leaves the shown tile, in layout units.</summary>
    public const float CentredAt = CentringStep * (CentringPasses - 1);

    /// <summary>The rate per second at which a strip at rest closes on whole tiles, and the distance, in units, it then jumps.</summary>
    private const float SettleRate = 20f;
    private const float SettledWithin = 0.5f;

    /// <summary>The tile templates, hidden once built; a template's local position is its carousel's reference point.</summary>
    public SceneObject? btn_characterselector_template,
        btn_weaponselector_template;

    /// <summary>The parents of the tiles; they hold nothing else, and their order on screen is their order among siblings.</summary>
    public SceneObject? slidercharacterselectortr,
        sliderweaponselectortr;

    public List<SceneObject> btn_list_slidercharacters = [],
        btn_list_sliderweapons = [];
    public List<canvasui_characterequipo> list_canvasslidercharacters = [];
    public List<canvasui_weaponequipo> list_canvassliderweapons = [];

    /// <summary>The last step's movement, in layout units per frame; the glide starts from it.</summary>
    public float deltaslidertarget;

    /// <summary>How far the wheel has still to carry the strip that shows, in layout units: a tile for each notch.</summary>
    private float wheelLeft;

    /// <summary>
    /// The wheel over a strip steps it a tile a notch, as it steps the map's and the store's strips a thing a notch: turned
    /// away from the player it brings the tiles before into view, towards him the tiles after. The strip eases there and
    /// stops, with no glide after it.
    /// </summary>
    public void WheelCarousel(float notches)
    {
        if (!DragActivated || isDragging)
            return;
        deltaslidertarget = 0f;
        wheelLeft += notches * TileSpacing;
    }

    public IEnumerator Creating_sliderCharacterSelector()
    {
        if (btn_list_slidercharacters.Count > 0 || btn_characterselector_template is not { } template)
            yield break;
        btn_list_slidercharacters = [];
        list_canvasslidercharacters = [];
        foreach (var (i, character) in LoadCartas.mycharacters.characterslist.Index())
        {
            var tile = MakeTile(template, slidercharacterselectortr, i, btn_list_slidercharacters);
            if (tile.Get<canvasui_characterequipo>() is not { } component)
                continue;
            (component.mycontroller, component.mycharacter) = (this, character);
            component.UpdateChar(i * 0.01f);
            list_canvasslidercharacters.Add(component);
        }
        template.Active = false;
    }

    public void Creating_sliderWeaponsSelector()
    {
        if (btn_list_sliderweapons.Count > 0 || btn_weaponselector_template is not { } template)
            return;
        btn_list_sliderweapons = [];
        list_canvassliderweapons = [];
        foreach (var (i, weapon) in LoadCartas.myweapons.weaponslist.Index())
        {
            var tile = MakeTile(template, sliderweaponselectortr, i, btn_list_sliderweapons);
            if (tile.Get<canvasui_weaponequipo>() is not { } component)
                continue;
            (component.mycontroller, component.myweapon) = (this, weapon);
            component.UpdateChar();
            list_canvassliderweapons.Add(component);
        }
        template.Active = false;
    }

    public void DragSliderCharacter(float deltaslide) =>
        Slide(panelSliderCharacters, slidercharacterselectortr, btn_characterselector_template, deltaslide);

    public void DragSliderWeapon(float deltaslide) =>
        Slide(panelSliderWeapons, sliderweaponselectortr, btn_weaponselector_template, deltaslide);

    public void StartDragSliderCharacter() => isDragging = true;

    public void StopDragSliderCharacter(float deltaslide)
    {
        isDragging = false;
        deltaslidertarget = deltaslide;
    }

    public void PressDragCharacterNext() => Step(DragSliderCharacter, -ButtonStep);

    public void PressDragCharacterPrevious() => Step(DragSliderCharacter, ButtonStep);

    public void PressDragWeaponNext() => Step(DragSliderWeapon, -ButtonStep);

    public void PressDragWeaponPrevious() => Step(DragSliderWeapon, ButtonStep);

    public void ForceCenterSliderCharacter() =>
        Centre(
            panelSliderCharacters,
            list_canvasslidercharacters.Select(tile => (tile.Object, tile.mycharacter?.id)),
            actualIndexPlayer_selected,
            DragSliderCharacter
        );

    public void ForceCenterSliderWeapon() =>
        Centre(
            panelSliderWeapons,
            list_canvassliderweapons.Select(tile => (tile.Object, tile.myweapon?.id)),
            actualIndexWeapon_selected,
            DragSliderWeapon
        );

    public void UnselectAllBtns(canvasui_characterequipo btpress)
    {
        foreach (var tile in list_canvasslidercharacters.Where(tile => tile != btpress))
            tile.CloseChooseAction();
    }

    public void UnselectAllBtns(canvasui_weaponequipo btpress)
    {
        foreach (var tile in list_canvassliderweapons.Where(tile => tile != btpress))
            tile.CloseChooseAction();
    }

    private static SceneObject MakeTile(SceneObject template, SceneObject? container, int index, List<SceneObject> tiles)
    {
        var tile = template.Copy(container ?? template.Parent);
        tiles.Add(tile);
        tile.LocalPosition = template.LocalPosition + new Vector3(TileSpacing * index, 0f, 0f);
        tile.LocalScale = Vector3.One;
        tile.Active = true;
        return tile;
    }

    private void Glide()
    {
        if (MathF.Abs(deltaslidertarget) < GlideStop)
            deltaslidertarget = 0f;
        if (isDragging)
        {
            wheelLeft = 0f;
            return;
        }
        if (wheelLeft != 0f)
        {
            var move = MathF.Abs(wheelLeft) <= SettledWithin ? wheelLeft : wheelLeft * (1f - MathF.Exp(-SettleRate * Time.Delta));
            wheelLeft -= move;
            isDragging = true;
            DragSliderCharacter(move);
            DragSliderWeapon(move);
            isDragging = false;
            deltaslidertarget = 0f;
            return;
        }
        if (deltaslidertarget != 0f)
        {
            DragSliderCharacter(0f);
            DragSliderWeapon(0f);
            return;
        }
        Settle(panelSliderCharacters, slidercharacterselectortr, DragSliderCharacter);
        Settle(panelSliderWeapons, sliderweaponselectortr, DragSliderWeapon);
    }

    /// <summary>
    /// Once the glide has stopped, eases the strip to the nearest place where a tile begins at its view's left edge, so that
    /// a strip at rest shows no tile cut at either end (its view is kept as wide as whole tiles).
    /// </summary>
    private void Settle(SceneObject? panel, SceneObject? container, Action<float> slide)
    {
        if (panel is not { Active: true } || container?.Parent?.Get<WholeItems>() is not { } view)
            return;
        // A swipe that carried the strip further than its wrapping keeps up with leaves the view empty: at rest it wraps on,
        // a tile a frame, until no room lies bare.
        isDragging = true;
        slide(0f);
        isDragging = false;
        var shift = view.ShiftToWhole(container.Children);
        if (shift == 0f)
            return;
        isDragging = true;
        slide(MathF.Abs(shift) <= SettledWithin ? shift : shift * (1f - MathF.Exp(-SettleRate * Time.Delta)));
        isDragging = false;
        deltaslidertarget = 0f;
    }

    private void Slide(SceneObject? panel, SceneObject? container, SceneObject? template, float deltaslide)
    {
        if (panel is not { Active: true } || !DragActivated || container is null || template is null)
            return;
        if (!isDragging)
            deltaslide = float.Blend(deltaslidertarget, 0f, GlideFactor * Time.Delta);
        deltaslidertarget = deltaslide;
        var step = isDragging ? deltaslide : Time.PerFrame(deltaslide);
        var tiles = container.Children;
        if (tiles.Count == 0)
            return;
        var whole = HoldsEvery(container, tiles.Count);
        foreach (var arrow in new[] { PreviousArrow, NextArrow })
            panel.FindDeep(arrow)?.Active = !whole;
        if (whole)
        {
            LayOutWhole(container, template);
            return;
        }
        foreach (var tile in tiles)
            tile.LocalPosition += new Vector3(step, 0f, 0f);
        var (first, last) = (tiles[0], tiles[^1]);
        if (first.LocalPosition.X < template.LocalPosition.X - WrapBehind)
        {
            first.LocalPosition = last.LocalPosition + new Vector3(TileSpacing, 0f, 0f);
            first.SiblingIndex = tiles.Count - 1;
        }
        else if (first.LocalPosition.X > template.LocalPosition.X - WrapInFront)
        {
            last.LocalPosition = first.LocalPosition - new Vector3(TileSpacing, 0f, 0f);
            last.SiblingIndex = 0;
        }
    }

    /// <summary>Whether the strip's view is wide enough for every tile at once, as on a wide screen.</summary>
    private static bool HoldsEvery(SceneObject container, int count) =>
        container.Parent?.Get<WholeItems>() is { } view && WholeItems.Fitting(view.Rect.Width, view.Pitch, view.Gap) >= count;

    /// <summary>
    /// A strip that shows every tile stands still, its tiles in their own order from the view's left edge: a turn would only
    /// take one behind that edge and leave room empty at the other end.
    /// </summary>
    private void LayOutWhole(SceneObject container, SceneObject template)
    {
        var order = btn_list_slidercharacters.Contains(container.Children[0])
            ? btn_list_slidercharacters
            : btn_list_sliderweapons;
        foreach (var (place, tile) in order.Where(tile => tile.Parent == container).Index())
        {
            tile.LocalPosition = template.LocalPosition + new Vector3(CentredAt + TileSpacing * place, 0f, 0f);
            tile.SiblingIndex = place;
        }
        deltaslidertarget = 0f;
    }

    private void Step(Action<float> slide, float amount)
    {
        isDragging = true;
        slide(amount);
        isDragging = false;
    }

    private void Centre(SceneObject? panel, IEnumerable<(SceneObject Tile, int? Id)> items, int shownId, Action<float> slide)
    {
        if (panel is not { Active: true })
            return;
        isDragging = true;
        var shown = items.Where(item => item.Id == shownId).Select(item => item.Tile).ToList();
        for (var pass = 0; pass < CentringPasses; pass++)
        {
            var d = 0f;
            foreach (var tile in shown)
                d = CentringStep * pass - tile.LocalPosition.X;
            slide(d);
        }
        // The passes leave their last movement as a glide, which would carry the shown tile on past its place, and the
        // tile under the player's pointer with it: the strip stops where the centring put it.
        deltaslidertarget = 0f;
        isDragging = false;
    }
}
