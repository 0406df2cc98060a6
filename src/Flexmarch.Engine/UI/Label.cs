namespace Flexmarch.Engine;

/// <summary>
/// Text drawn in the shipped font. <see cref="FontSize"/> is in interface units (the height of a line's glyph
/// box); lines are <see cref="FontSize"/> × <see cref="LineSpacing"/> apart. Explicit line breaks ('\n') always
/// break; with <see cref="WordWrap"/> lines also break between words to fit the rectangle's width (a word
/// longer than the width keeps a line of its own and overflows). Text that does not fit vertically overflows
/// around the alignment point. Labels do not catch the pointer unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = string.Empty;
    [NotCopied] private readonly LabelLayout _layout = new();

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    public float FontSize { get; set; } = 40f;

    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    public bool WordWrap { get; set; } = true;

    /// <summary>Drawn heavier; measured a little wider.</summary>
    public bool Bold { get; set; }

    /// <summary>Distance between lines as a multiple of <see cref="FontSize"/>.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>Changes each time the lines are laid out anew (hosts rebuild their cached glyph runs then).</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>Widest line, as laid out for the current rectangle.</summary>
    public float PreferredWidth
    {
        get
        {
            var lines = GetLines();
            float w = 0f;
            for (int i = 0; i < lines.Count; i++) w = MathF.Max(w, lines[i].Width);
            return w;
        }
    }

    /// <summary>Height of all lines, as laid out for the current rectangle.</summary>
    public float PreferredHeight => TextHeight(GetLines().Count);

    /// <summary>Height of <paramref name="lineCount"/> lines: the last line counts its glyph box only.</summary>
    public float TextHeight(int lineCount) => lineCount <= 0 ? 0f : (lineCount - 1) * FontSize * LineSpacing + FontSize;

    /// <summary>The lines for the current text, size and rectangle width, laid out again only when one of those changed.</summary>
    public IReadOnlyList<LabelLine> GetLines() => GetLines(RectTransform.Rect.Width);

    /// <summary>The lines for a rectangle <paramref name="width"/> wide (hosts pass the laid-out width).</summary>
    public IReadOnlyList<LabelLine> GetLines(float width)
    {
        var measurer = Runtime.Current.UI.TextMeasurer;
        if (!ReferenceEquals(_layout.LaidText, _text) && string.Equals(_layout.LaidText, _text, StringComparison.Ordinal)) _layout.LaidText = _text;
        if (ReferenceEquals(_layout.LaidText, _text) && _layout.LaidSize == FontSize && _layout.LaidWrap == WordWrap && _layout.LaidBold == Bold
            && ReferenceEquals(_layout.LaidMeasurer, measurer) && (!WordWrap || _layout.LaidWidth == width))
            return _layout.Lines;
        _layout.LaidText = _text;
        _layout.LaidSize = FontSize;
        _layout.LaidWidth = width;
        _layout.LaidWrap = WordWrap;
        _layout.LaidBold = Bold;
        _layout.LaidMeasurer = measurer;
        LayoutVersion++;
        BreakLines(measurer, width);
        return _layout.Lines;
    }

    private float Measure(ITextMeasurer m, int start, int length)
    {
        if (length <= 0) return 0f;
        float w = m.MeasureWidth(_text.AsSpan(start, length), FontSize);
        return Bold ? w + FontSize * 0.04f : w;
    }

    private void BreakLines(ITextMeasurer m, float width)
    {
        _layout.Lines.Clear();
        var text = _text;
        int paragraphStart = 0;
        while (true)
        {
            int nl = text.IndexOf('\n', paragraphStart);
            int end = nl < 0 ? text.Length : nl;
            int paraEnd = end > paragraphStart && text[end - 1] == '\r' ? end - 1 : end;
            if (WordWrap) WrapParagraph(m, paragraphStart, paraEnd, width);
            else _layout.Lines.Add(new LabelLine(paragraphStart, paraEnd - paragraphStart, Measure(m, paragraphStart, paraEnd - paragraphStart)));
            if (nl < 0) break;
            paragraphStart = nl + 1;
        }
    }

    private void WrapParagraph(ITextMeasurer m, int start, int end, float width)
    {
        var text = _text;
        int lineStart = start, lineEnd = start;
        float lineWidth = 0f;
        int i = start;
        bool any = false;
        while (i < end)
        {
            int wordStart = i;
            while (wordStart < end && text[wordStart] == ' ') wordStart++;
            if (wordStart >= end) break;
            int wordEnd = wordStart;
            while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
            float candidate = Measure(m, lineStart, wordEnd - lineStart);
            if (any && candidate > width + 0.01f)
            {
                _layout.Lines.Add(new LabelLine(lineStart, lineEnd - lineStart, lineWidth));
                lineStart = wordStart;
                candidate = Measure(m, wordStart, wordEnd - wordStart);
            }
            else if (!any)
            {
                lineStart = wordStart;
                candidate = Measure(m, wordStart, wordEnd - wordStart);
            }
            any = true;
            lineEnd = wordEnd;
            lineWidth = candidate;
            i = wordEnd;
        }
        _layout.Lines.Add(any ? new LabelLine(lineStart, lineEnd - lineStart, lineWidth) : new LabelLine(start, 0, 0f));
    }
}
