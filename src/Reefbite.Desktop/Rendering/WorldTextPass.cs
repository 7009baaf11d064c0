namespace Reefbite.Desktop;

/// <summary>
/// Text meshes: text standing in the world at its object, facing along the object's -z, a line being
/// fontSize x characterSize / 10 units high at a scale of 1, its box placed on the object by its anchor.
/// Glyphs come from the font's atlas, one quad each.
/// </summary>
internal sealed unsafe class WorldTextPass(FontCache fonts)
{
    public void Draw(IReadOnlyList<TextMesh> texts)
    {
        for (int i = 0; i < texts.Count; i++)
            if (!string.IsNullOrEmpty(texts[i].text)) DrawOne(texts[i]);
    }

    private void DrawOne(TextMesh text)
    {
        var font = fonts.Get(text.font);
        if (font.Texture.Id == 0 || font.BaseSize <= 0) return;
        float unit = text.fontSize * text.characterSize / 10f / font.BaseSize;
        Vector2 box = MeasurePixels(font, text.text);
        var anchor = new Vector2((int)text.anchor % 3 / 2f, (int)text.anchor / 3 / 2f);
        Matrix4x4 toWorld = text.transform.LocalToWorld;
        Vector3 Place(float x, float yDown) =>
            Vector3.Transform(new Vector3((x - box.X * anchor.X) * unit, (box.Y * anchor.Y - yDown) * unit, 0f), toWorld);
        var color = RaylibColors.From(text.color);
        float texW = font.Texture.Width, texH = font.Texture.Height, pad = font.GlyphPadding;
        float penX = 0f, penY = 0f;
        QuadBatch.Begin(font.Texture.Id);
        foreach (var rune in text.text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                penX = 0f;
                penY += font.BaseSize;
                continue;
            }
            int index = Raylib_cs.Raylib.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                float x0 = penX + glyph.OffsetX - pad, y0 = penY + glyph.OffsetY - pad;
                float x1 = x0 + rec.Width + 2 * pad, y1 = y0 + rec.Height + 2 * pad;
                var uv = new Vector4((rec.X - pad) / texW, (rec.Y - pad) / texH, (rec.X + rec.Width + pad) / texW,
                    (rec.Y + rec.Height + pad) / texH);
                QuadBatch.Quad(Place(x0, y0), Place(x0, y1), Place(x1, y1), Place(x1, y0), uv, color);
            }
            penX += glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
        }
        QuadBatch.End();
    }

    /// <summary>The text's box in font pixels: the widest line, and one base size per line.</summary>
    private static Vector2 MeasurePixels(Raylib_cs.Font font, string value)
    {
        float width = 0f, line = 0f;
        int lines = 1;
        foreach (var rune in value.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                lines++;
                line = 0f;
                continue;
            }
            int index = Raylib_cs.Raylib.GetGlyphIndex(font, rune.Value);
            line += font.Glyphs[index].AdvanceX != 0 ? font.Glyphs[index].AdvanceX : font.Recs[index].Width;
            width = MathF.Max(width, line);
        }
        return new Vector2(width, lines * font.BaseSize);
    }
}
