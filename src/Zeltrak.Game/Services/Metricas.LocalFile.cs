namespace Zeltrak.Game.Services;

// The text file is for debugging: nothing touches the disk unless Garrovar.METRICAS_SAVELOCALTXT is on.
public static partial class Metricas
{
    private const string metricaslocales_filename = "metricas.txt";

    /// <summary>The folder of the text file, ending in a separator.</summary>
    public static string filepath => PlatformServices.DataFolder.Root + "/";

    public static string actual_state() =>
        $" STATUS: Oro:{Garrovar.gold()} Money:{Garrovar.monedas()} Energy:{Garrovar.player_energy}";

    public static void Add_Metrica_LocalFile(string linetoinclude)
    {
        if (!Garrovar.METRICAS_SAVELOCALTXT)
            return;
        File.AppendAllLines(PrepareLocalFile(), [linetoinclude]);
        Log.Info("linea añadida a: " + metricaslocales_filename);
    }

    public static void RESET_Metrica_LocalFile()
    {
        if (Garrovar.METRICAS_SAVELOCALTXT)
            Disk.ReplaceLines(PrepareLocalFile(), ["New Install"]);
    }

    private static string PrepareLocalFile()
    {
        var path = filepath + metricaslocales_filename;
        if (!File.Exists(path))
            Log.Info("Archivo inicial no existe");
        return path;
    }
}
