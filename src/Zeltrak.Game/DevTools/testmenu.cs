using System.Globalization;

namespace Zeltrak.Game.DevTools;

/// <summary>The test scene's buttons: each loads a mission scene at once with the mission it names, without saving.</summary>
public sealed class testmenu : Component
{
    public const string SceneName = "testmenu";

    public void mapa1() => Load("mission_1", "scene01");

    public void mapa1_m1(int valorm) => Load("mission_" + Number(valorm), "scene01");

    public void mapa2_m(int valorm) => Load("mission_tren_" + Number(valorm), "room_Tren");

    public void mapaDESIERTO_m(int valorm) => Load("mission_desert_" + Number(valorm), "scene03_desert");

    public void mapa2LABORAROIO(int valorm) => Load("mission_lab_" + Number(valorm), "scene02_lab");

    public void mapaBARCO(int valorm) => Load("mission_carguero_" + Number(valorm), "scene_carguero");

    public void mapaNIEVE(int valorm) => Load("mission_nieve_" + Number(valorm), "scene_nieve");

    /// <summary>Opens another test scene, such as the tournament simulation's, the same plain way.</summary>
    public void OpenTestScene(string scene) => SceneLoader.Load(scene);

    /// <summary>Back to the main menu, saving first as every menu does.</summary>
    public void BackToMenu()
    {
        Garrovar.Navigate(SCREENS.menu);
        Garrovar.LoadScene(MenuScenes.Main, false);
    }

    private static void Load(string mission, string scene)
    {
        Garrovar.mission_load = mission;
        SceneLoader.Load(scene);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
