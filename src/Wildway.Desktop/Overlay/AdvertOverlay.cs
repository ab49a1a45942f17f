/*
 * Paints the advertising service's current state straight into the window through raylib, keeping
 * no advert state of its own. Draw reads the service afresh on each call, converts sizes from
 * overlay units to pixels with the layout's scale, and passes what is showing to DrawPanel or
 * DrawFullScreen, which both place their text through DrawCentred. Later calls paint over earlier
 * ones, so the order inside Draw is the stacking order. Draw belongs inside a raylib drawing
 * frame.
 */
using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Rendering;
using Wildway.Engine.Ui;
using Wildway.Game.Core.Advertising;

namespace Wildway.Desktop.Overlay;

/// <summary>
/// Shows the house adverts of the advertising service: the banner as a strip along the bottom,
/// the custom banner along the top, the native advert as a card, and a full-screen advert over
/// everything with a close button (see <see cref="AdvertInput"/> for how it closes).
/// </summary>
public sealed unsafe class AdvertOverlay(OverlayFont font, TextBuffers texts)
{
    private const float CloseSize = 0.8f;
    private const float Margin = 0.3f;
    /// <summary>
    /// In overlay units, not pixels: at 100 pixels per unit the banner is 760 by 90. Both banner
    /// strips share this size.
    /// </summary>
    private static readonly Vector2 BannerSize = new(7.6f, 0.9f);
    private static readonly Vector2 CardSize = new(3.4f, 1.8f);

    public void Draw(Vector2 windowSize)
    {
        if (AdsService.Instance is not { } ads) return;
        var layout = new OverlayLayout(windowSize);
        float unit = layout.PixelsPerUnit;
        // Needs both the flag and an advert, so a visible slot with nothing in it draws nothing.
        if (ads is { IsBannerVisible: true, Banner: { } banner })
            DrawPanel(banner, new Rectangle((windowSize.X - BannerSize.X * unit) * 0.5f, windowSize.Y - BannerSize.Y * unit, BannerSize.X * unit,
                BannerSize.Y * unit), 0.42f * unit);
        if (ads is { IsCustomBannerVisible: true, CustomBanner: { } custom })
            DrawPanel(custom, new Rectangle((windowSize.X - BannerSize.X * unit) * 0.5f, 0, BannerSize.X * unit, BannerSize.Y * unit), 0.42f * unit);
        // The card's right edge stays one margin inside the window: 1280 wide at 100 pixels per
        // unit, it runs from 910 to 1250.
        if (ads is { IsNativeAdVisible: true, NativeAd: { } native })
            DrawPanel(native, new Rectangle(windowSize.X - (CardSize.X + Margin) * unit, (windowSize.Y - CardSize.Y * unit) * 0.5f, CardSize.X * unit,
                CardSize.Y * unit), 0.34f * unit);
        if (ads.ShowingAdvert is { } showing) DrawFullScreen(showing, ads.ShowingKind, layout);
    }

    /// <summary>Where the full-screen advert's close button sits in the window.</summary>
    public static Rectangle CloseButton(in OverlayLayout layout)
    {
        // Depends on the layout alone, so a caller passing the same layout gets exactly the
        // rectangle that DrawFullScreen paints.
        float size = CloseSize * layout.PixelsPerUnit;
        float margin = Margin * layout.PixelsPerUnit;
        return new Rectangle(layout.WindowSize.X - size - margin, margin, size, size);
    }

    private void DrawFullScreen(HouseAdvert advert, FullScreenKind kind, in OverlayLayout layout)
    {
        var window = layout.WindowSize;
        // The casts drop any fraction of a pixel; the extra one keeps the right and bottom edges
        // covered.
        Raylib.DrawRectangle(0, 0, (int)window.X + 1, (int)window.Y + 1, Colors.ToRaylib(advert.Panel));
        float unit = layout.PixelsPerUnit;
        DrawCentred(advert.Text, new Vector2(window.X * 0.5f, window.Y * 0.45f), 0.8f * unit, Color.RayWhite, window.X * 0.85f);
        DrawCentred(kind is FullScreenKind.Rewarded or FullScreenKind.RewardedInterstitial ? "Rewarded advert" : "Advertisement",
            new Vector2(window.X * 0.5f, window.Y * 0.62f), 0.35f * unit, new Color(255, 255, 255, 190));
        var close = CloseButton(layout);
        // Full roundness on a square makes a disc.
        Raylib.DrawRectangleRounded(close, 1f, 12, new Color(0, 0, 0, 150));
        var centre = new Vector2(close.X + close.Width * 0.5f, close.Y + close.Height * 0.5f);
        float arm = close.Width * 0.22f;
        // At least two pixels, so the cross stays visible in a small window.
        float thick = MathF.Max(2f, close.Width * 0.09f);
        Raylib.DrawLineEx(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), thick, Color.RayWhite);
        Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), thick, Color.RayWhite);
        DrawCentred("Esc", new Vector2(centre.X, close.Y + close.Height + 0.22f * unit), 0.24f * unit, new Color(255, 255, 255, 200));
    }

    private void DrawPanel(HouseAdvert advert, Rectangle rect, float textSize)
    {
        Raylib.DrawRectangleRounded(rect, 0.25f, 8, Colors.ToRaylib(advert.Panel));
        DrawCentred(advert.Text, new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f), textSize, Color.RayWhite, rect.Width * 0.92f);
    }

    /// <summary>Draws a line centred on a point, smaller where it would be wider than <paramref name="width"/>.</summary>
    private void DrawCentred(string text, Vector2 centre, float size, Color color, float width = float.MaxValue)
    {
        // raylib gets a raw pointer, so the bytes must stay pinned until the last call using it.
        fixed (byte* bytes = texts.For(text))
        {
            var measured = Raylib.MeasureTextEx(font.Font, (sbyte*)bytes, size, font.Spacing(size));
            if (measured.X > width)
            {
                // Text 500 wide at size 40 with 400 allowed drops to size 32; it is measured again
                // because centring needs the new extent.
                size *= width / measured.X;
                measured = Raylib.MeasureTextEx(font.Font, (sbyte*)bytes, size, font.Spacing(size));
            }
            Raylib.DrawTextEx(font.Font, (sbyte*)bytes, centre - measured * 0.5f, size, font.Spacing(size), color);
        }
    }
}
