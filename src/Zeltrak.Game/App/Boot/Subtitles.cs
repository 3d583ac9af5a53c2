/*
 * Each call hides all the boxes, then hands the lines due at that time to the boxes in list order,
 * so no line outlasts its time.
 */
namespace Zeltrak.Game.App.Boot;

/// <summary>Places a film's subtitle lines in its boxes at a playback time. Lines beyond the last box are dropped.</summary>
public static class Subtitles
{
    public static void ShowAt(float timeMs, int videoIndex, VideoSubtitles[] subtitles, subtitleDetail[] boxes)
    {
        foreach (var box in boxes)
            box.subtitles_canvas.Alpha = 0f;
        // Comes after the hiding, so an index without subtitles leaves the screen clear.
        if (videoIndex < 0 || videoIndex >= subtitles.Length)
            return;
        var next = 0;
        foreach (var line in subtitles[videoIndex].subtitles_lines)
        {
            // Both ends count: a line from 1000 to 2000 shows at exactly 1000 and 2000.
            if (line.CurrentTimeMs > timeMs || timeMs > line.CurrentTimeHideMs)
                continue;
            if (next >= boxes.Length)
                return;
            var box = boxes[next++];
            if (box.textid != line.TextToShow)
            {
                box.textid = line.TextToShow;
                box.subtitles_text.Text = LoadLanguage.gettext(line.TextToShow);
                box.subtitles_rect.AnchoredPosition = line.pos_box;
                box.subtitles_rect.Size = line.box_dimensions;
            }
            box.subtitles_canvas.Alpha = 1f;
        }
    }
}
