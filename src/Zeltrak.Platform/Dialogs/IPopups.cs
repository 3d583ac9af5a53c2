namespace Zeltrak.Platform.Dialogs;

/// <summary>The system's own pop-ups and its share sheet. One pop-up shows at a time: a new one replaces it.</summary>
public interface IPopups
{
    /// <summary>Shows one to three buttons, and answers with the index of the one pressed. Escape stands for none of several.</summary>
    void Show(string title, string message, IReadOnlyList<string> buttons, Action<int>? answered = null);

    /// <summary>Takes the pop-up away; it gives no answer.</summary>
    void Dismiss();

    void Share(string picturePath);
}
