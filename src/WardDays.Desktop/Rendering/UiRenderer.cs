/*
 * Walks each active canvas from its top-level children down and draws images, texts and camera
 * pictures through raylib. Draw sets up the canvas transform, and DrawTree carries alpha and
 * button look from parent to child while pushing a matrix for scaled or rotated elements. The Draw
 * methods for the component kinds turn these into a colour with Faded and work in canvas units.
 * Text lines come from the layout cache, which Draw tells at the end that the frame is over.
 */
using System.Numerics;
using Raylib_cs;
using WardDays.Platform;
using WardDays.Platform.UI;
using Image = WardDays.Platform.UI.Image;
using Rectangle = Raylib_cs.Rectangle;
using RlColor = Raylib_cs.Color;
using Text = WardDays.Platform.UI.Text;

namespace WardDays.Desktop.Rendering;

/// <summary>
/// Draws the canvases over the 3D frame. A base transform maps canvas units (y up) to window pixels (y down), so each
/// element is drawn in canvas units; scale and rotation of the elements are applied about their pivots. A button's
/// whole tree is drawn in the button's look (<see cref="ButtonLook"/>): greyed while it cannot be pressed, darker
/// while held.
/// </summary>
internal sealed unsafe class UiRenderer
{
    private readonly GpuTextureCache _textures;
    private readonly FontSet _fonts;
    private readonly RenderTargetCache _targets;
    private readonly TextLayoutCache _layouts;

    public UiRenderer(GpuTextureCache textures, FontSet fonts, RenderTargetCache targets)
    {
        _textures = textures;
        _fonts = fonts;
        _targets = targets;
        _layouts = new TextLayoutCache(fonts);
    }

    /// <summary>
    /// Counts one for each image, camera picture and text line of the last Draw; shadows and
    /// outlines add nothing.
    /// </summary>
    public int DrawCalls { get; private set; }

    public void Draw(GameHost host, int screenHeight)
    {
        DrawCalls = 0;
        // The negative y scale below mirrors the shapes and so reverses their winding; culling
        // would drop them.
        Rlgl.DisableBackfaceCulling();
        var canvases = host.Ui.Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            var scale = canvas.ScaleFactor;
            Rlgl.PushMatrix();
            Rlgl.Translatef(0, screenHeight, 0);
            // Maps (x, y) to (scale * x, screenHeight - scale * y): at height 1080 and scale 2,
            // the point (100, 50) lands on pixel (200, 980).
            Rlgl.Scalef(scale, -scale, 1);
            var children = canvas.Transform.Children;
            for (var i = 0; i < children.Count; i++) DrawTree(children[i].SceneObject, 1f, ButtonLook.State.Normal);
            Rlgl.PopMatrix();
        }
        // Flushes what is still batched while culling is off, since queued shapes use the state at
        // the time of the flush.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _layouts.EndFrame();
    }

    private void DrawTree(SceneObject node, float parentAlpha, ButtonLook.State parentLook)
    {
        if (!node.ActiveInHierarchy) return;
        var alpha = parentAlpha;
        // Group alphas multiply down the tree: a 0.5 group inside another 0.5 group draws at 0.25.
        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group) alpha *= group.alpha;
        // Leaves before any matrix is pushed, so no pop is owed, and skips the children too.
        if (alpha <= 0.003f) return;
        var look = node.GetComponent<Button>() is { } button ? ButtonLook.Combine(parentLook, ButtonLook.Of(button)) : parentLook;
        var rect = node.GetComponent<RectTransform>();
        var transformed = rect is not null && PushElementTransform(rect);
        // A node without a RectTransform draws nothing itself, but its children are still visited.
        if (rect is not null)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Image { Enabled: true } image:
                        DrawImage(image, rect.Rect, alpha, look);
                        break;
                    case Text { Enabled: true } text:
                        DrawText(text, rect.Rect, alpha, look);
                        break;
                    case RawImage { Enabled: true } picture:
                        DrawRawImage(picture, rect.Rect, alpha, look);
                        break;
                }
            }
        }
        var children = node.Transform.Children;
        // Children come after the node's own components, so they lie over them, and before the
        // pop, so they share its scale and rotation.
        for (var i = 0; i < children.Count; i++) DrawTree(children[i].SceneObject, alpha, look);
        if (transformed) Rlgl.PopMatrix();
    }

    /// <summary>
    /// Returns true only when it has pushed a matrix, which the caller must then pop.
    /// </summary>
    private static bool PushElementTransform(RectTransform rect)
    {
        var t = rect.Transform;
        var scale = t.LocalScale;
        var angle = t.LocalEulerAngles.Z;
        // An angle just under 360 counts as unrotated, which spares most of the matrix work for
        // rounding noise.
        if (scale.X == 1f && scale.Y == 1f && (angle == 0f || MathF.Abs(angle - 360f) < 1e-3f)) return false;
        var pivot = rect.PivotPosition;
        Rlgl.PushMatrix();
        // The last call acts on a point first: pivot to origin, scale, rotate, back. With pivot
        // (100, 50) and scale 2, (110, 50) becomes (10, 0), then (20, 0), then (120, 50).
        Rlgl.Translatef(pivot.X, pivot.Y, 0);
        Rlgl.Rotatef(angle, 0, 0, 1);
        Rlgl.Scalef(scale.X, scale.Y, 1);
        Rlgl.Translatef(-pivot.X, -pivot.Y, 0);
        return true;
    }

    private void DrawImage(Image image, Rect rect, float alpha, ButtonLook.State look)
    {
        var color = Faded(ButtonLook.Apply(image.color, look), alpha);
        // A fully transparent image still goes on when it has an outline to draw.
        if (color.A == 0 && image.outlineWidth <= 0) return;
        var area = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        var fillAmount = image.fill == ImageFill.Full ? 1f : GameMath.Clamp01(image.fillAmount);
        // Shrinks from the far side, so a horizontal fill grows from the left and a vertical one
        // from the bottom (y up).
        if (image.fill == ImageFill.Horizontal) area.Width *= fillAmount;
        if (image.fill == ImageFill.Vertical) area.Height *= fillAmount;
        if (area.Width <= 0 || area.Height <= 0) return;

        if (image.texture is { } texture)
        {
            var gpu = _textures.Get(texture);
            // Cuts the source by the same fraction as the area, so a partial fill crops the
            // texture instead of squeezing it: at 0.25, a 64 pixel wide texture gives its first
            // 16.
            var source = new Rectangle(0, 0, texture.Width * (image.fill == ImageFill.Horizontal ? fillAmount : 1f), texture.Height * (image.fill == ImageFill.Vertical ? fillAmount : 1f));
            if (image.preserveAspect) area = Fit(area, texture.Width / (float)texture.Height);
            Raylib.DrawTexturePro(gpu, source, area, Vector2.Zero, 0, color);
        }
        else if (image.fill == ImageFill.Radial)
        {
            var center = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
            // On the y-up canvas 90 degrees points up, so the sector runs clockwise from the top:
            // a fill of 0.25 spans 0 to 90 degrees, the upper right quarter.
            Raylib.DrawCircleSector(center, MathF.Min(rect.Width, rect.Height) / 2, 90f - 360f * fillAmount, 90f, 48, color);
        }
        else if (image.cornerRadius > 0)
        {
            // Raylib takes roundness as a share of half the shorter side: radius 10 on 100 by 40
            // gives 0.5. Larger radii stop at 1, fully round ends.
            var roundness = GameMath.Clamp01(image.cornerRadius * 2 / MathF.Min(area.Width, area.Height));
            Raylib.DrawRectangleRounded(area, roundness, 12, color);
        }
        else Raylib.DrawRectangleRec(area, color);
        DrawCalls++;

        if (image.outlineWidth > 0)
        {
            var outline = Faded(ButtonLook.Apply(image.outlineColor, look), alpha);
            var roundness = GameMath.Clamp01(image.cornerRadius * 2 / MathF.Min(area.Width, area.Height));
            Raylib.DrawRectangleRoundedLinesEx(area, roundness, 12, image.outlineWidth, outline);
        }
    }

    /// <summary>
    /// A camera's picture. Render textures hold their rows bottom first, as the canvas does (y up), so the picture is
    /// drawn with its own rows the right way up; a render texture not drawn into yet shows nothing.
    /// </summary>
    private void DrawRawImage(RawImage picture, Rect rect, float alpha, ButtonLook.State look)
    {
        if (picture.texture is not { } texture || !_targets.TryGet(texture, out var target)) return;
        var color = Faded(ButtonLook.Apply(picture.color, look), alpha);
        if (color.A == 0) return;
        var area = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        if (picture.preserveAspect) area = Fit(area, texture.Width / (float)texture.Height);
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, texture.Width, texture.Height), area, Vector2.Zero, 0, color);
        DrawCalls++;
    }

    private void DrawText(Text text, Rect rect, float alpha, ButtonLook.State look)
    {
        if (text.Chars.IsEmpty) return;
        var color = Faded(ButtonLook.Apply(text.color, look), alpha);
        if (color.A == 0) return;
        var font = text.bold ? _fonts.Bold : _fonts.Regular;
        // Wraps to the element's own width, before scaling, so animating the scale does not cause
        // a new layout.
        var layout = _layouts.Get(text, rect.Width);
        var blockHeight = layout.Lines.Count * layout.LineHeight;
        var (horizontal, vertical) = Split(text.alignment);
        // The top of the block, in canvas units (y up).
        var top = vertical switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + (rect.Height + blockHeight) / 2,
            _ => rect.Y + blockHeight,
        };
        var spacing = FontSet.Spacing(text.fontSize);
        // Takes 45% of the text's final alpha, so the shadow fades along with it.
        var shadow = new RlColor((byte)30, (byte)20, (byte)40, (byte)(color.A * 0.45f));
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var x = horizontal switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - line.Width) / 2,
                _ => rect.X + rect.Width - line.Width,
            };
            // Splits the spare line height evenly above and below the letters: at size 20 and line
            // height 24, the first line starts 2 units under the top and the second 26.
            var y = top - i * layout.LineHeight - (layout.LineHeight - text.fontSize) / 2;
            Rlgl.PushMatrix();
            Rlgl.Translatef(x, y, 0);
            // Letters are drawn y-down; flip back so they stand upright on the y-up canvas.
            Rlgl.Scalef(1, -1, 1);
            fixed (byte* utf8 = &layout.Utf8[line.Start])
            {
                // Drawn first so the letters cover it; after the flip, positive offsets go right
                // and down.
                if (text.shadow) Raylib.DrawTextEx(font, (sbyte*)utf8, new Vector2(text.fontSize * 0.05f, text.fontSize * 0.06f), text.fontSize, spacing, shadow);
                Raylib.DrawTextEx(font, (sbyte*)utf8, Vector2.Zero, text.fontSize, spacing, color);
            }
            Rlgl.PopMatrix();
            DrawCalls++;
        }
    }

    /// <summary>
    /// Gives 0, 1, 2 for left, centre, right and for top, middle, bottom; a value not listed falls
    /// to bottom right.
    /// </summary>
    private static (int Horizontal, int Vertical) Split(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => (0, 0),
        TextAlignment.Top => (1, 0),
        TextAlignment.TopRight => (2, 0),
        TextAlignment.Left => (0, 1),
        TextAlignment.Center => (1, 1),
        TextAlignment.Right => (2, 1),
        TextAlignment.BottomLeft => (0, 2),
        TextAlignment.Bottom => (1, 2),
        _ => (2, 2),
    };

    /// <summary>
    /// Finds the largest centred rectangle of the given width-to-height ratio: 200 by 100 at ratio
    /// 1 would need height 200, so it becomes 100 by 100, moved 50 to the right.
    /// </summary>
    private static Rectangle Fit(Rectangle area, float aspect)
    {
        var width = area.Width;
        var height = width / aspect;
        if (height > area.Height)
        {
            height = area.Height;
            width = height * aspect;
        }
        return new Rectangle(area.X + (area.Width - width) / 2, area.Y + (area.Height - height) / 2, width, height);
    }

    /// <summary>
    /// Clamps before the cast to a byte, so an alpha product above 1 stays at 255.
    /// </summary>
    private static RlColor Faded(WardDays.Platform.Color c, float alpha) => new(c.RByte, c.GByte, c.BByte, (byte)MathF.Round(GameMath.Clamp01(c.A * alpha) * 255f));
}
