using System.Numerics;
using Ferrovane.Desktop.Input;
using Ferrovane.Desktop.UI;
using Ferrovane.Engine.UI;
using Ferrovane.Services.Ads;
using Raylib_cs;

namespace Ferrovane.Desktop.Overlays;

/// <summary>
/// Draws what the advert networks show, from the shared ad screen: banners as opaque labelled house-ad
/// strips (see <see cref="BannerPlacement"/> and <see cref="BannerCover"/>), and a full-screen interstitial
/// or video over everything. While a full-screen advert is open it takes the mouse and Escape, and the
/// game behind it stands still. An advert that pays no reward counts down to its skip or close button
/// ("Skip in 3 s"), which comes at the latest 5 s in.
/// </summary>
public sealed class AdOverlay
{
    private readonly AdScreen screen;
    private readonly UiRenderer ui;
    private readonly char[] line = new char[64];
    private readonly char[] buttonLine = new char[32];
    private readonly List<RectF> covering = new();

    // The banners as the screen last showed them, copied again only when the screen's version moves.
    private readonly List<BannerOnScreen> banners = new();
    private int bannersVersion = -1;

    public AdOverlay(AdScreen screen, UiRenderer ui)
    {
        this.screen = screen;
        this.ui = ui;
    }

    /// <summary>A full-screen advert is open: the game gets no input and no logic steps.</summary>
    public bool Blocking => screen.FullScreen != null;

    /// <summary>
    /// Advances a video by real time and passes the player's click or Escape to the advert; true when the
    /// advert took them (so the game must not get them too, even if the advert is gone by its next step).
    /// </summary>
    /// <param name="tapped">A click the window's library may have lost (pressed and let go between two polls); an Escape tapped so is read from the frame's key presses.</param>
    public bool Update(double realSeconds, CanvasLayout layout, bool tapped = false)
    {
        screen.Tick(realSeconds);
        if (screen.FullScreen is not { } ad)
        {
            return false;
        }
        var pointer = layout.ToCanvas(Raylib.GetMousePosition());
        var escape = Raylib.IsKeyPressed(KeyboardKey.Escape) || InputFeeder.PressedThisFrame(KeyboardKey.Escape);
        var action = OverlayInput.Decide(ad, tapped || Raylib.IsMouseButtonPressed(MouseButton.Left), pointer, escape);
        OverlayInput.Apply(screen, action);
        return action != OverlayAction.None;
    }

    /// <summary>Banners that lie on the canvas (not in a margin) this frame; the reachable controls under them are drawn again over them.</summary>
    public IReadOnlyList<RectF> Covering => covering;

    public void DrawBanners(CanvasLayout layout)
    {
        covering.Clear();
        if (screen.Version != bannersVersion)
        {
            bannersVersion = screen.CopyBanners(banners);
        }
        if (banners.Count == 0)
        {
            return;
        }
        Raylib.BeginMode2D(UiRenderer.CanvasCamera(layout));
        for (var i = 0; i < banners.Count; i++)
        {
            var b = banners[i];
            var placed = BannerPlacement.Place(b.Size, b.Position, layout);
            if (!placed.InMargin)
            {
                covering.Add(placed.Rect);
            }
            DrawBanner(in b, placed.Rect);
        }
        Raylib.EndMode2D();
    }

    public void DrawFullScreen(CanvasLayout layout)
    {
        if (screen.FullScreen is not { } ad)
        {
            return;
        }
        // Drawn before the camera starts, in window pixels, so it covers the margins as well as
        // the canvas. Alpha 250 of 255 lets a trace of the game through.
        Raylib.DrawRectangle(0, 0, layout.WindowWidth, layout.WindowHeight, new Color(8, 10, 16, 250));
        Raylib.BeginMode2D(UiRenderer.CanvasCamera(layout));
        if (ad.Kind == FullScreenKind.Interstitial)
        {
            DrawInterstitial(ad);
        }
        else
        {
            DrawVideo(ad, layout);
        }
        Raylib.EndMode2D();
    }

    private void DrawBanner(in BannerOnScreen b, RectF r)
    {
        var rect = new Rectangle(r.X, r.Y, r.W, r.H);
        Raylib.DrawRectangleGradientEx(rect, new Color(30, 70, 130, 255), new Color(20, 40, 80, 255), new Color(20, 40, 80, 255), new Color(30, 70, 130, 255));
        Raylib.DrawRectangleLinesEx(rect, 1.5f, new Color(255, 210, 90, 255));
        var tag = new Rectangle(r.X + 6, r.Y + 6, 30, 18);
        Raylib.DrawRectangleRounded(tag, 0.4f, 4, new Color(255, 210, 90, 255));
        ui.Text.DrawInRect("AD", new RectF(tag.X, tag.Y, tag.Width, tag.Height), 12f, TextAlign.Center, new Color(30, 30, 30, 255), true);
        var size = Math.Clamp(r.H * 0.36f, 13f, 22f);
        var iconSize = Math.Min(r.H - 12f, 64f);
        if (r.H >= 120f)
        {
            ui.Icons.Draw("train2", new Rectangle(r.X + (r.W - iconSize * 2f) / 2f, r.Y + 28f, iconSize * 2f, iconSize), Color.White);
            ui.Text.DrawInRect(b.Caption, new RectF(r.X + 12, r.Y + 40 + iconSize, r.W - 24, r.H - 52 - iconSize), size, TextAlign.Center, Color.White, true);
            return;
        }
        ui.Text.DrawInRect(b.Caption, new RectF(r.X + 44, r.Y, r.W - 52, r.H), size, TextAlign.Center, Color.White, true);
    }

    private void DrawInterstitial(FullScreenOnScreen ad)
    {
        var card = OverlayLayout.Card;
        Raylib.DrawRectangleRounded(new Rectangle(card.X, card.Y, card.W, card.H), 0.06f, 8, new Color(245, 240, 228, 255));
        Raylib.DrawRectangleRounded(new Rectangle(card.X, card.Y, card.W, 84), 0.3f, 8, new Color(30, 70, 130, 255));
        ui.Text.DrawInRect("Sponsored", new RectF(card.X + 24, card.Y + 14, 300, 56), 22f, TextAlign.Left, new Color(255, 210, 90, 255), true);
        ui.Icons.Draw("train1", new Rectangle(card.X + 250, card.Y + 120, 400, 200), Color.White);
        ui.Text.DrawInRect(ad.Caption, new RectF(card.X + 40, card.Y + 340, card.W - 80, 90), 32f, TextAlign.Center, new Color(30, 35, 50, 255), true);
        ui.Text.DrawInRect(ad.Network, new RectF(card.X + 40, card.Y + 440, card.W - 80, 40), 18f, TextAlign.Center, new Color(90, 95, 110, 255), false);
        DrawButton(OverlayLayout.CardClose, ad.CanClose ? "Close" : Countdown("Close in ", ad.LeaveInSeconds), ad.CanClose);
    }

    private void DrawVideo(FullScreenOnScreen ad, CanvasLayout layout)
    {
        var area = OverlayLayout.VideoArea;
        Raylib.DrawRectangleGradientV((int)area.X, (int)area.Y, (int)area.W, (int)area.H, new Color(120, 170, 230, 255), new Color(230, 240, 250, 255));
        Raylib.DrawRectangle((int)area.X, (int)(area.Y + area.H * 0.72f), (int)area.W, (int)(area.H * 0.28f), new Color(90, 140, 80, 255));
        Raylib.DrawRectangle((int)area.X, (int)(area.Y + area.H * 0.72f) - 4, (int)area.W, 4, new Color(70, 60, 50, 255));
        var t = ad.LengthSeconds > 0 ? (float)Math.Clamp(ad.ElapsedSeconds / ad.LengthSeconds, 0, 1) : 1f;
        var trainX = area.X - 260f + (area.W + 260f) * t;
        var clip = layout.ToWindow(area);
        Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)MathF.Ceiling(clip.W), (int)MathF.Ceiling(clip.H));
        ui.Icons.Draw("train3", new Rectangle(trainX, area.Y + area.H * 0.72f - 120f, 240f, 120f), Color.White);
        Raylib.EndScissorMode();
        ui.Text.DrawInRect(ad.Caption, new RectF(area.X + 30, area.Y + 24, area.W - 260, 60), 28f, TextAlign.Left, new Color(20, 30, 50, 255), true);
        var bar = OverlayLayout.Progress;
        Raylib.DrawRectangleRounded(new Rectangle(bar.X, bar.Y, bar.W, bar.H), 1f, 6, new Color(60, 64, 76, 255));
        Raylib.DrawRectangleRounded(new Rectangle(bar.X, bar.Y, bar.W * t, bar.H), 1f, 6, new Color(255, 200, 60, 255));
        var status = Status(ad);
        ui.Text.DrawInRect(status, new RectF(bar.X, bar.Y + 22, bar.W, 40), 24f, TextAlign.Center, Color.White, true);
        if (ad.CanSkip)
        {
            DrawButton(OverlayLayout.VideoButton, "Skip", true);
        }
        else if (ad.CanClose)
        {
            DrawButton(OverlayLayout.VideoButton, "Close", true);
        }
        else if (ad.Kind != FullScreenKind.RewardedVideo)
        {
            DrawButton(OverlayLayout.VideoButton, Countdown("Skip in ", ad.LeaveInSeconds), false);
        }
    }

    /// <summary>"Skip in 3 s" or "Close in 1 s", the seconds rounded up, written into a reused buffer.</summary>
    private ReadOnlySpan<char> Countdown(string head, double seconds)
    {
        var span = buttonLine.AsSpan();
        head.CopyTo(span);
        var n = head.Length;
        ((int)Math.Ceiling(seconds)).TryFormat(span[n..], out var digits);
        n += digits;
        " s".CopyTo(span[n..]);
        return span[..(n + 2)];
    }

    /// <summary>"Reward in 12 s", "Video ends in 3 s" or "Watched to the end", written into a reused buffer; what was granted is the game's own message.</summary>
    private ReadOnlySpan<char> Status(FullScreenOnScreen ad)
    {
        var reward = ad.Kind == FullScreenKind.RewardedVideo;
        if (ad.Finished)
        {
            return reward ? "Watched to the end" : "Video finished";
        }
        // Rounded up, so 27.2 of 30 seconds shows 3 and the count stays at 1 until the length is
        // reached. Max keeps it from going negative when the elapsed time overshoots.
        var left = (int)Math.Ceiling(Math.Max(0, ad.LengthSeconds - ad.ElapsedSeconds));
        var span = line.AsSpan();
        var head = reward ? "Reward in " : "Video ends in ";
        head.CopyTo(span);
        var n = head.Length;
        // The longest head has 14 characters, an int adds at most 10 digits and the ending 2, so
        // 26 of the buffer's 64 are enough.
        left.TryFormat(span[n..], out var digits);
        n += digits;
        " s".CopyTo(span[n..]);
        return span[..(n + 2)];
    }

    private void DrawButton(RectF r, ReadOnlySpan<char> label, bool enabled)
    {
        var rect = new Rectangle(r.X, r.Y, r.W, r.H);
        Raylib.DrawRectangleRounded(rect, 0.4f, 8, enabled ? new Color(20, 24, 34, 230) : new Color(80, 84, 94, 160));
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.4f, 8, 1.5f, new Color(255, 255, 255, enabled ? 200 : 90));
        var badgeFont = 14f;
        var badge = "[Esc]";
        var textSize = ui.Text.Measure(label, 22f, true);
        var badgeSize = ui.Badges.Size(badge, badgeFont);
        var x = r.X + (r.W - textSize.X - 8f - badgeSize.X) / 2f;
        var textColor = enabled ? Color.White : new Color(200, 200, 200, 150);
        ui.Text.Draw(label, new Vector2(MathF.Round(x), MathF.Round(r.Y + (r.H - textSize.Y) / 2f)), 22f, textColor, true);
        if (enabled)
        {
            ui.Badges.Draw(badge, new Vector2(MathF.Round(x + textSize.X + 8f), MathF.Round(r.Y + (r.H - badgeSize.Y) / 2f)), badgeFont, 1f);
        }
    }
}
