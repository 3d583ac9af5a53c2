/*
 * Ties the template paths of four overlays, and the benchmark's scene name, to the methods that
 * build them, passed here uncalled.
 */
namespace Zeltrak.Content.Screens.Options;

/// <summary>The options, the rate-us question, the benchmark and the two tutorials' overlays.</summary>
internal sealed class OptionsPack : IContentPack
{
    public const int BenchmarkBuildIndex = 30;

    public void Register()
    {
        Template.Register(OptionsMenu.TemplatePath, OptionsScreen.Build);
        Template.Register(RateUsPopUp.TemplatePath, RateUsScreen.Build);
        Template.Register(TutorialController.TemplatePath, MissionTutorial.Build);
        Template.Register(TutorialMenusController.TemplatePath, MenuTutorial.Build);
        // A whole scene with its own camera: its builder returns nothing, where the options'
        // template builder returns its root object.
        SceneLoader.Register(BenchMarking.SceneName, BenchmarkBuildIndex, BenchmarkScene.Build);
    }
}
