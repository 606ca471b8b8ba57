using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Localization;

namespace Harekat.Game.Hud;

/// <summary>
/// Builds the screen's feedback: hit marker and readiness ring at the crosshair, the damage direction
/// mark; and in the bottom stack the captions and the message line.
/// </summary>
public static class FeedbackHud
{
    public const int CaptionLineCount = 3;

    /// <summary>Across the readiness ring, in canvas units: just round the crosshair's own ring.</summary>
    private const float ReadinessDiameter = 34;
    private const float NotReadyWidth = 220;

    /// <summary>
    /// Alpha starts at 0 so no mark shows before a wound; DamageIndicator changes only the alpha
    /// and keeps this red.
    /// </summary>
    private static readonly Color DamageRed = new(0.95f, 0.15f, 0.1f, 0);
    private static readonly Color Message = new(1f, 0.92f, 0.7f, 1);
    private static readonly Color Caption = new(0.95f, 0.95f, 0.95f, 1);

    public static void AtCrosshair(Canvas canva, Image crosshair, Camera camera)
    {
        var marker = crosshair.GameObject.AddComponent<HitMarker>();
        marker.cross = UiBuilder.Text(crosshair, "VurusIsareti", "×", 42, UiAnchor.Center, Vector2.Zero, new Vector2(90, 90), color: HitMarker.BodyColor)
            .Outlined();
        marker.headWord = UiBuilder.Text(crosshair, "KafaVurusu", "hud.headshot", 22, UiAnchor.Center, new Vector2(0, 46), new Vector2(240, 30),
            color: HitMarker.HeadColor).Localized().Outlined();

        var readiness = crosshair.GameObject.AddComponent<ReadinessRing>();
        var track = UiBuilder.Image(crosshair, "Hazirlik", new Color(0, 0, 0, 0.35f), UiAnchor.Center, Vector2.Zero,
            new Vector2(ReadinessDiameter, ReadinessDiameter), ImageShape.Arc);
        track.ArcSpan = 360;
        track.RaycastTarget = false;
        var filled = UiBuilder.Image(track, "HazirlikDolgu", ReadinessRing.Filling, UiAnchor.Center, Vector2.Zero,
            new Vector2(ReadinessDiameter, ReadinessDiameter), ImageShape.Arc);
        filled.ArcSpan = 0;
        filled.RaycastTarget = false;
        readiness.ring = track.GameObject;
        readiness.arc = filled;
        // Beside the crosshair, left-aligned, so it reads with the ring and leaves the aim point clear.
        var word = UiBuilder.Text(track, "HazirDegil", "hud.notReady", 18, UiAnchor.Center, new Vector2(24 + NotReadyWidth / 2, 0),
            new Vector2(NotReadyWidth, 24), TextAlignment.MiddleLeft, ReadinessRing.Waiting).Localized().Outlined();
        word.GameObject.SetActive(false);
        readiness.notReady = word.GameObject;

        var damage = canva.GameObject.AddComponent<DamageIndicator>();
        damage.kamera = camera;
        var arc = UiBuilder.Image(canva, "HasarYonu", DamageRed, UiAnchor.Center, Vector2.Zero,
            new Vector2(DamageIndicator.Radius * 2, DamageIndicator.Radius * 2), ImageShape.Arc);
        arc.RaycastTarget = false;
        arc.ArcSpan = 50;
        damage.mark = arc;
    }

    /// <summary>The caption lines, the newest lowest, then the message line over them, each on its plate.</summary>
    public static void Build(Canvas canva, HudStack bottom, Camera camera)
    {
        var captions = canva.GameObject.AddComponent<CaptionLines>();
        captions.kamera = camera;
        var at = new Vector2[CaptionLineCount];
        for (int i = CaptionLineCount - 1; i >= 0; i--) at[i] = bottom.Take(28);
        for (int i = 0; i < CaptionLineCount; i++)
            captions.lines.Add(UiBuilder.Text(canva, "Altyazi" + i, "", 22, UiAnchor.Bottom, at[i], new Vector2(900, 28), color: Caption).Plated());

        var line = canva.GameObject.AddComponent<MessageLine>();
        line.text = UiBuilder.Text(canva, "Mesaj", "", 26, UiAnchor.Bottom, bottom.Take(36), new Vector2(900, 36), color: Message).Plated();
    }
}
