namespace Zeltrak.Game.Menus.Tutorials;

/// <summary>
/// Guides a new player through the menus between the first missions: the rewards, a card that can be upgraded, a skill
/// upgrade, the campaign map and a perk card. Each screen that suits the saved step makes an overlay, which runs that step.
/// </summary>
public sealed partial class TutorialMenusController : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUITutMenus";
    public const string StepKey = "tutorialMenuActivated";
    public const int Done = 999;
    public const string CoinGiftKey = "ismontut";

    /// <summary>The step read at activation.</summary>
    public int IDTut;

    /// <summary>While its input is on, the overlay's elements take the presses that fall on them.</summary>
    public required UiGroup mastercanvas;

    public Label? textoelige;
    public SceneObject? tut0_obj,
        tut0_ok,
        tut0_animationOut;

    public Label? textomejorar;
    public SceneObject? tut1_obj;

    public SceneObject? tut2_obj,
        tut2_title_obj;
    public Label? tut2_maintex;

    /// <summary>The highlight over the chosen skill, and its place over each skill slot.</summary>
    public SceneObject? refMask;

    public List<SceneObject> refposMask = [];
    public SceneObject? tut3_obj_arrow,
        tut4B_obj,
        tut4C_obj;

    public SceneObject? tut4D_obj;

    public SceneObject? tut4E_obj,
        tut4E_obj_arrow,
        tut4E_obj_newcha,
        tut4E_obj_finalboss;

    public SceneObject? tut5_obj;
    public Label? tut5_description;

    public static int SavedStep => SavedData.LoadInt(StepKey, 0);

    /// <summary>Makes an overlay for the screen that has just opened.</summary>
    public static TutorialMenusController Create() => Template.At(TemplatePath).Make<TutorialMenusController>();

    public void ActivateTutorial()
    {
        // SURFACE
        IDTut = SavedStep;
    }

    public void tut0()
    {
        // SURFACE
    }

    public void CheckTutorial_GetAllRewards()
    {
        // SURFACE
    }

    public void CloseTutorial_tut4B()
    {
        // SURFACE
    }

    public void CloseTutorial()
    {
        StopAllRoutines();
        Object.DestroyNow();
    }
}
