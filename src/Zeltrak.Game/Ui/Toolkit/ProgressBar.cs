namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Two rows of boxes. A value of n lights n + 1 boxes, and -1 none.</summary>
public sealed class ProgressBar : Component
{
    public Renderer[] boxes = [];
    public Renderer[] boxes_yellow = [];

    /// <summary>The value that the first row shows.</summary>
    public int valor { get; private set; }
    public int valor_yellow { get; private set; }

    public void updateBar(int newvalue) => Light(boxes, valor = newvalue);

    public void updateBarYellow(int newvalue) => Light(boxes_yellow, valor_yellow = newvalue);

    private static void Light(Renderer[] row, int last)
    {
        foreach (var (i, box) in row.Index())
            box.Enabled = i <= last;
    }
}
