using System.Numerics;
using System.Text;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Ui;

/// <summary>Line breaking and shrink-to-fit for labels.</summary>
public static class TextLayout
{
    public readonly record struct Result(IReadOnlyList<string> Lines, float FontSize);

    /// <summary>
    /// Lays <paramref name="text"/> out in a box, shrinking the font one unit at a time from
    /// <paramref name="fontSize"/> down to <paramref name="minFontSize"/> until it fits (or the minimum is reached).
    /// </summary>
    public static Result Fit(IUiPainter painter, string text, Vector2 box, float fontSize, bool wrap, float minFontSize,
        float lineSpacing)
    {
        float size = fontSize;
        while (true)
        {
            IReadOnlyList<string> lines = wrap ? WrapLines(painter, text, box.X, size) : text.Split('\n');
            if (size <= minFontSize || Fits(painter, lines, box, size, lineSpacing)) return new Result(lines, size);
            size = MathF.Max(minFontSize, size - 1f);
        }
    }

    private static bool Fits(IUiPainter painter, IReadOnlyList<string> lines, Vector2 box, float size, float spacing)
    {
        float height = size + size * spacing * (lines.Count - 1);
        if (height > box.Y + 0.01f) return false;
        foreach (var line in lines)
        {
            if (painter.MeasureText(line, size).X > box.X + 0.01f) return false;
        }

        return true;
    }

    /// <summary>Greedy line breaking at spaces; Chinese and other wide characters may break anywhere.</summary>
    public static List<string> WrapLines(IUiPainter painter, string text, float maxWidth, float size)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var token in Tokens(paragraph))
            {
                string candidate = line.Length == 0 ? token.TrimStart() : line + token;
                if (line.Length > 0 && painter.MeasureText(candidate.TrimEnd(), size).X > maxWidth)
                {
                    lines.Add(line.ToString().TrimEnd());
                    line.Clear().Append(token.TrimStart());
                }
                else
                {
                    line.Clear().Append(candidate);
                }
            }

            lines.Add(line.ToString().TrimEnd());
        }

        return lines;
    }

    /// <summary>Words with their leading space, and single wide characters.</summary>
    private static IEnumerable<string> Tokens(string paragraph)
    {
        var word = new StringBuilder();
        foreach (var ch in paragraph)
        {
            if (ch >= 0x2E80)
            {
                if (word.Length > 0) yield return word.ToString();
                word.Clear();
                yield return ch.ToString();
            }
            else if (ch == ' ' && word.Length > 0 && word[^1] != ' ')
            {
                yield return word.ToString();
                word.Clear().Append(ch);
            }
            else
            {
                word.Append(ch);
            }
        }

        if (word.Length > 0) yield return word.ToString();
    }
}
