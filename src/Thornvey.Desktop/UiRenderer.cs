using System.Numerics;
using Raylib_cs;
using Thornvey.Platform;
using GameCamera = Thornvey.Platform.Camera;
using GameColor = Thornvey.Platform.Color;
using GameImage = Thornvey.Platform.Image;
using RlColor = Raylib_cs.Color;

namespace Thornvey.Desktop;

/// <summary>
/// Draws the user interface in the order of <see cref="UiDrawList"/> (world labels, the HUD, then panels and
/// notices), the debug labels and the frame-rate corner. The UI model lays out with y up; Raylib draws with y down.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private static readonly string[] FontFiles =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
    };
    private const int FontBakeSize = 64;

    private readonly Font font;
    private readonly bool ownFont;

    public UiRenderer()
    {
        var path = FontFiles.FirstOrDefault(File.Exists);
        if (path is not null)
        {
            // ASCII and Latin-1, enough for the game's texts.
            var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();
            font = Raylib.LoadFontEx(path, FontBakeSize, codepoints, codepoints.Length);
            ownFont = font.Texture.Id != 0;
            if (ownFont) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        if (!ownFont) font = Raylib.GetFontDefault();
    }

    private readonly UiDrawList drawList = new();

    /// <summary>World labels, then each canvas's HUD, then the panels and notices (see <see cref="UiDrawList"/>).</summary>
    public void Draw(Engine engine, GameCamera? cam, IReadOnlyList<Canvas> worldCanvases, int w, int h)
    {
        drawList.Build(engine.UI, cam, worldCanvases, w, h);
        var items = drawList.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var d = items[i];
            var canvas = d.canvas;
            if (d.pass == UiPass.World)
            {
                var layout = Layout.World((int)canvas.referenceResolution.X, (int)canvas.referenceResolution.Y, h, d.centre, d.pixelsPerUnit);
                DrawTree(engine, canvas, d.root, layout, d.pixelsPerUnit, skipOverlays: false);
            }
            else DrawTree(engine, canvas, d.root, Layout.Screen(w, h), canvas.ScaleAt(w, h), skipOverlays: d.pass == UiPass.Hud);
        }
    }

    /// <summary>Where a canvas's elements go on screen: straight from the screen, or scaled around a world canvas's centre.</summary>
    private readonly struct Layout
    {
        private readonly int w, h, screenH;
        private readonly bool world;
        private readonly Vector3 centre;
        private readonly float k;

        private Layout(int w, int h, int screenH, bool world, Vector3 centre, float k)
        {
            this.w = w; this.h = h; this.screenH = screenH; this.world = world; this.centre = centre; this.k = k;
        }

        public static Layout Screen(int w, int h) => new(w, h, h, false, default, 1f);

        /// <summary>A canvas of rw x rh canvas pixels whose centre projects to <paramref name="centre"/>, k screen pixels each.</summary>
        public static Layout World(int rw, int rh, int screenH, Vector3 centre, float k) => new(rw, rh, screenH, true, centre, k);

        public Rectangle Of(UIElement el)
        {
            var r = el.ScreenRect(w, h);
            if (world) r = new UIRect(centre.X + (r.x - w / 2f) * k, centre.Y + (r.y - h / 2f) * k, r.w * k, r.h * k);
            return ToScreen(r, screenH);
        }
    }

    /// <summary>y-up pixel rectangle to Raylib's y-down one.</summary>
    private static Rectangle ToScreen(UIRect r, int screenH) => new(r.x, screenH - (r.y + r.h), r.w, r.h);

    /// <summary>Draws an object's UI elements, then its children, in hierarchy order; the HUD pass leaves panels and notices for later.</summary>
    private void DrawTree(Engine engine, Canvas canvas, GameObject go, in Layout layout, float fontScale, bool skipOverlays)
    {
        if (!go.activeInHierarchy) return;
        // A nested canvas is drawn in its own turn.
        if (go != canvas.gameObject && go.GetComponent<Canvas>() is { isActiveAndEnabled: true }) return;
        if (skipOverlays && go != canvas.gameObject && go.GetComponent<UIElement>() is { } el && UiDrawList.IsOverlay(el)) return;
        foreach (var c in go.components)
        {
            if (!c.isActiveAndEnabled) continue;
            switch (c)
            {
                case Button b: DrawButton(engine, b, layout.Of(b)); break;
                case GameImage img: DrawImage(img, layout.Of(img), img.color); break;
                case Text t: DrawText(t, layout.Of(t), fontScale); break;
            }
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(engine, canvas, children[i].gameObject, layout, fontScale, skipOverlays);
    }

    private static void DrawButton(Engine engine, Button b, Rectangle r)
    {
        var col = b.color;
        if (!b.interactable)
        {
            float grey = (col.r + col.g + col.b) / 3f;
            col = new GameColor(grey * 0.7f + 0.15f, grey * 0.7f + 0.15f, grey * 0.7f + 0.15f, col.a * 0.6f);
        }
        else if (engine.UI.PressedButton == b)
        {
            col = new GameColor(col.r * 0.75f, col.g * 0.75f, col.b * 0.75f, col.a);
            // Pressed buttons sink a little.
            float inset = MathF.Min(r.Width, r.Height) * 0.04f;
            r = new Rectangle(r.X + inset, r.Y + inset, r.Width - 2 * inset, r.Height - 2 * inset);
        }
        DrawImage(b, r, col);
    }

    private static void DrawImage(GameImage img, Rectangle r, GameColor color)
    {
        if (color.a <= 0.003f || r.Width <= 0 || r.Height <= 0) return;
        var col = SceneRenderer.ToRl(color);
        float fill = Math.Clamp(img.fillAmount, 0f, 1f);
        bool circle = img.sprite == "circle";

        switch (img.fillMethod)
        {
            case FillMethod.Horizontal when fill < 1f:
                // Fills from the left: clip to the filled part.
                if (!BeginClip(new Rectangle(r.X, r.Y, r.Width * fill, r.Height))) return;
                DrawShape(img, r, col, circle);
                Raylib.EndScissorMode();
                return;
            case FillMethod.Vertical when fill < 1f:
                // Fills from the bottom (y down on screen).
                if (!BeginClip(new Rectangle(r.X, r.Y + r.Height * (1 - fill), r.Width, r.Height * fill))) return;
                DrawShape(img, r, col, circle);
                Raylib.EndScissorMode();
                return;
            case FillMethod.Radial360 when fill < 1f:
                if (fill <= 0f) return;
                // A pie clockwise from the top, clipped to the image's rectangle.
                var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
                float radius = circle ? MathF.Min(r.Width, r.Height) / 2 : MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) / 2;
                if (!BeginClip(r)) return;
                Raylib.DrawCircleSector(centre, radius, -90f, -90f + 360f * fill, 48, col);
                Raylib.EndScissorMode();
                return;
        }
        DrawShape(img, r, col, circle);
    }

    private static void DrawShape(GameImage img, Rectangle r, RlColor col, bool circle)
    {
        if (circle)
        {
            Raylib.DrawEllipse((int)(r.X + r.Width / 2), (int)(r.Y + r.Height / 2), r.Width / 2, r.Height / 2, col);
        }
        else if (img.sprite.Length > 0)
        {
            // Named sprites ("rounded", icons) are drawn as rounded panels.
            Raylib.DrawRectangleRounded(r, 0.3f, 8, col);
        }
        else
        {
            Raylib.DrawRectangleRec(r, col);
        }
    }

    /// <summary>Clips the next drawing to a rectangle; false (and no clip to end) when it is empty.</summary>
    private static bool BeginClip(Rectangle r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = (int)MathF.Ceiling(r.X + r.Width) - x, h = (int)MathF.Ceiling(r.Y + r.Height) - y;
        if (w <= 0 || h <= 0) return false;
        Raylib.BeginScissorMode(x, y, w, h);
        return true;
    }

    private void DrawText(Text t, Rectangle r, float fontScale)
    {
        if (string.IsNullOrEmpty(t.text) || t.color.a <= 0.003f) return;
        float size = MathF.Max(6f, t.fontSize * fontScale);
        float spacing = size / 20f;
        var measure = Raylib.MeasureTextEx(font, t.text, size, spacing);
        if (measure.X > r.Width && r.Width > 0)
        {
            // A line longer than its box is drawn smaller, never past the box (a narrow window).
            size = MathF.Max(6f, size * r.Width / measure.X);
            spacing = size / 20f;
            measure = Raylib.MeasureTextEx(font, t.text, size, spacing);
        }
        float x = t.alignment switch
        {
            TextAlign.Left => r.X,
            TextAlign.Right => r.X + r.Width - measure.X,
            _ => r.X + (r.Width - measure.X) / 2,
        };
        float y = r.Y + (r.Height - measure.Y) / 2;
        Raylib.DrawTextEx(font, t.text, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, SceneRenderer.ToRl(t.color));
    }

    // ---- debug overlay ----

    public void DrawDebugLabels(DebugGui gui)
    {
        var labels = gui.Labels;
        for (int i = 0; i < labels.Count; i++)
        {
            var l = labels[i];
            float size = Math.Clamp(l.H * 0.8f, 12f, 28f);
            var pos = new Vector2(l.X, l.Y);
            // A dark shadow keeps the overlay readable on a bright sky.
            Raylib.DrawTextEx(font, l.Text, pos + new Vector2(1, 1), size, size / 20f, new RlColor(0, 0, 0, 160));
            Raylib.DrawTextEx(font, l.Text, pos, size, size / 20f, SceneRenderer.ToRl(l.Color));
        }
    }

    // The corner's text in UTF-8, written in place: it changes nearly every frame, and so makes no string.
    private readonly byte[] corner = new byte[64];

    public unsafe void DrawFrameCorner(int screenW, float fps, float simMs)
    {
        if (!System.Text.Unicode.Utf8.TryWrite(corner.AsSpan(0, corner.Length - 1), System.Globalization.CultureInfo.InvariantCulture,
                $"{fps:0} fps  sim {simMs:0.00} ms", out int length)) length = 0;
        corner[length] = 0;
        const float size = 16f;
        fixed (byte* text = corner)
        {
            var m = Raylib.MeasureTextEx(font, (sbyte*)text, size, 1f);
            var pos = new Vector2(screenW - m.X - 8, 6);
            Raylib.DrawRectangleRec(new Rectangle(pos.X - 4, pos.Y - 2, m.X + 8, m.Y + 4), new RlColor(0, 0, 0, 110));
            Raylib.DrawTextEx(font, (sbyte*)text, pos, size, 1f, RlColor.RayWhite);
        }
    }

    public void DrawMessage(string text, int w, int h)
    {
        const float size = 28f;
        var m = Raylib.MeasureTextEx(font, text, size, 1.5f);
        Raylib.DrawTextEx(font, text, new Vector2((w - m.X) / 2, (h - m.Y) / 2), size, 1.5f, RlColor.RayWhite);
    }

    public void Dispose()
    {
        if (ownFont) Raylib.UnloadFont(font);
    }
}
