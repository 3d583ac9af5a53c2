namespace Zeltrak.Game.Mission.Covers;

/// <summary>One of the player's cover points: his pose and view there, the ways to its neighbours, and the props that shield him.</summary>
public sealed partial class SpawnPlayerValues : Component
{
    private const string CanvasPath = "GarrovarPrefabs/CanvasCover";

    /// <summary>The id of the mission in which this cover's mine shows; also its label for authors.</summary>
    public string TagToShowOnScene = "";

    /// <summary>The number of the idle animation played here.</summary>
    public float TypeIdleId;

    /// <summary>The cover is on the player's right.</summary>
    public bool isCoverRight;

    /// <summary>A high cover: the player stands to aim.</summary>
    public bool isCoverUp;

    /// <summary>The player never ducks here.</summary>
    public bool forceStandUp;

    /// <summary>The player lies prone.</summary>
    public bool isTumbado;

    /// <summary>Seconds from arrival until the mission shows and hides its objects.</summary>
    public float RetardoShowHideManager;

    /// <summary>The vehicle or platform that the cover rides on.</summary>
    public SceneObject? ObjetoPadre;

    /// <summary>Where the ride and the cover were when last measured.</summary>
    public Vector3 initialPosObjetoPadre,
        initialPosSpawn;

    /// <summary>The radius and the length, in metres, of the sweep that finds the props around the cover.</summary>
    public float radioInfluencia = 2f;

    /// <summary>The props that take damage in the player's place, once for each collider in range.</summary>
    public List<DestructionSimple> objs_destruibles = [];

    /// <summary>
    /// The hit points that the props which shield the player here have left, and had at the start. A prop broken by more than
    /// it had left counts none, not less, so it takes nothing off those still standing; one whose debris has sunk away counts
    /// none of its start, so the cover does not read as whole again once its broken pieces are gone.
    /// </summary>
    public (float Left, float Full) HitPoints()
    {
        var (left, full) = (0f, 0f);
        foreach (var piece in objs_destruibles)
            if (piece is not null)
                (left, full) = (left + (piece.IsAlive ? float.Max(0f, piece.actualDamage) : 0f), full + piece.initialDamage);
        return (left, full);
    }

    /// <summary>The share of its props that is gone, from 0 to 1: all of it where no prop stands.</summary>
    public float WornShare()
    {
        var (left, full) = HitPoints();
        return full > 0f ? 1f - left / full : 1f;
    }

    /// <summary>
    /// Worn so far that the player in it is told to change cover: a move there is no way to shelter, and nothing urges it.
    /// </summary>
    public const float AlmostLostShare = 0.95f;

    public bool IsWornOut => objs_destruibles.Count > 0 && WornShare() > AlmostLostShare;

    /// <summary>Its props are gone, and its sign would read "NO COVER": moving here shields the player from nothing.</summary>
    public bool IsLost => objs_destruibles.Count > 0 && WornShare() >= CanvasCobertura.LostShare;

    /// <summary>The other props nearby.</summary>
    public List<DestructionSimple> objs_destruibles_opcionales = [];

    /// <summary>Props that count as nearby wherever they are.</summary>
    public List<DestructionSimple> objs_destruibles_adicionales_manual = [];

    /// <summary>The cover's own display.</summary>
    public CanvasCobertura? coberturaCanvasLinked;

    /// <summary>Where to make that display when none is linked.</summary>
    public SceneObject? ref_AutomaticCover;

    /// <summary>The scripts that act here. Left empty, it becomes those on the cover's own object.</summary>
    public SmartObject[] SmartObjects = [];

    public void CreateAutomaticCanvas()
    {
        if (
            coberturaCanvasLinked.IsAlive
            || !ref_AutomaticCover.IsAlive
            || AssetStore.Find<Template>(CanvasPath) is not { } template
        )
            return;
        var canvas = template.Make();
        canvas.SetParent(ref_AutomaticCover.Parent);
        (canvas.LocalPosition, canvas.LocalRotation) = (ref_AutomaticCover.LocalPosition, ref_AutomaticCover.LocalRotation);
        coberturaCanvasLinked = canvas.Get<CanvasCobertura>();
    }

    /// <summary>Puts the cover on its ride.</summary>
    public void Emparentar()
    {
        if (ObjetoPadre.IsAlive)
            Object.SetParent(ObjetoPadre);
    }

    /// <summary>Measures where the cover and its ride are now.</summary>
    public void CalculaPosPadreInitial()
    {
        initialPosSpawn = Object.Position;
        if (ObjetoPadre.IsAlive)
            initialPosObjetoPadre = ObjetoPadre.Position;
    }

    protected override void OnStart()
    {
        if (SmartObjects.Length == 0)
            SmartObjects = [.. Object.GetAll<SmartObject>()];
        GatherProps();
        CreateAutomaticCanvas();
    }

    private void GatherProps()
    {
        (objs_destruibles, objs_destruibles_opcionales) = ([], []);
        var layers = LayerMask.All.Without(CombatLayers.Unswept);
        foreach (var hit in Cast.SphereAll(Object.Position, radioInfluencia, Object.Forward, radioInfluencia, layers))
        {
            if (hit.Object?.GetInParents<DestructionSimple>() is { ExcluirSiempre: false } prop)
                (prop.AfectaCoverCercano ? objs_destruibles : objs_destruibles_opcionales).Add(prop);
        }
        objs_destruibles_opcionales.AddRange(objs_destruibles_adicionales_manual);
    }
}
