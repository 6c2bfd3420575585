using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Raylib's built-in bitmap font, read once into managed tables so text can be laid out in any
/// plane (screen, world panel, world label) without allocating.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int FirstCode = 32;
    private const int LastCode = 255;
    // The rows of the upright bar drawn as an apostrophe, from the top of the capitals.
    private const int ApostropheRows = 3;

    private readonly Glyph[] glyphs = new Glyph[LastCode - FirstCode + 1];
    private readonly float baseSize;

    private readonly record struct Glyph(Vector2 Uv0, Vector2 Uv1, float Width, float Height, float OffsetX, float OffsetY, float Advance);

    public unsafe GlyphAtlas(Font font)
    {
        baseSize = font.BaseSize;
        float texWidth = font.Texture.Width, texHeight = font.Texture.Height;
        for (int code = FirstCode; code <= LastCode; code++)
        {
            int index = RL.GetGlyphIndex(font, code);
            var rec = font.Recs[index];
            var info = font.Glyphs[index];
            float pad = font.GlyphPadding;
            glyphs[code - FirstCode] = new Glyph(
                new Vector2((rec.X - pad) / texWidth, (rec.Y - pad) / texHeight),
                new Vector2((rec.X + rec.Width + pad) / texWidth, (rec.Y + rec.Height + pad) / texHeight),
                rec.Width + 2 * pad, rec.Height + 2 * pad,
                info.OffsetX - pad, info.OffsetY - pad,
                info.AdvanceX == 0 ? rec.Width : info.AdvanceX);
        }
        // The font's apostrophe leans like a backtick ("HELPER`S"): the top of its upright bar, as tall as a quote mark, stands in.
        var bar = font.Recs[RL.GetGlyphIndex(font, '|')];
        glyphs['\'' - FirstCode] = new Glyph(
            new Vector2(bar.X / texWidth, bar.Y / texHeight), new Vector2((bar.X + bar.Width) / texWidth, (bar.Y + ApostropheRows) / texHeight),
            bar.Width, ApostropheRows, 0f, 0f, bar.Width);
    }

    /// <summary>Width of <paramref name="text"/> drawn with letters <paramref name="size"/> units high.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float scale = size / baseSize;
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            if (i > 0) width += scale; // one base pixel between letters
            width += Lookup(text[i]).Advance * scale;
        }
        return width;
    }

    /// <summary>
    /// Emits the glyph quads of a line whose top-left corner is <paramref name="origin"/>; a unit
    /// step right is <paramref name="right"/>, a unit step down the line is <paramref name="down"/>.
    /// </summary>
    public void Emit(DrawBatch batch, ReadOnlySpan<char> text, Vector3 origin, Vector3 right, Vector3 down, float size, Rgba color)
    {
        float scale = size / baseSize;
        float x = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            var g = Lookup(text[i]);
            if (text[i] != ' ')
            {
                var topLeft = origin + right * (x + g.OffsetX * scale) + down * (g.OffsetY * scale);
                var w = right * (g.Width * scale);
                var h = down * (g.Height * scale);
                batch.TexturedQuad(topLeft, topLeft + w, topLeft + w + h, topLeft + h, g.Uv0, g.Uv1, color);
            }
            x += g.Advance * scale + scale;
        }
    }

    private Glyph Lookup(char c) => c >= FirstCode && c <= LastCode ? glyphs[c - FirstCode] : glyphs['?' - FirstCode];
}
