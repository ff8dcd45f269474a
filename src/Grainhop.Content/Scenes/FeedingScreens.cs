/*
 * Assembles the Feeding canvas and stores on the Feeding component what it will drive: the HUD,
 * the final screen, the pause card and the fade image. Build works from back to front, since a
 * later sibling draws over an earlier one, so reordering its calls changes what covers what. The
 * panels hang under a margins rectangle, while the fire button and the fade are sized to the
 * canvas itself. Presses return through handlers wired here: the fire button calls the HUD's
 * Shoot, the pause card's dim calls PlayOn, and the result buttons call the final screen.
 */
using static Grainhop.Content.Scenes.ScreensBuilder;

namespace Grainhop.Content.Scenes;

/// <summary>The Feeding scene's canvas: the HUD with its fire button, the coin bar, the result panel, the photo panel and the fade.</summary>
internal static class FeedingScreens
{
    /// <summary>Where the chicks of a last level of k chicks stand on the result panel (canvas units from the centre).</summary>
    private static Vector2[] ChickPlaces(int k) => k switch
    {
        1 => [new(0f, 0f)],
        2 => [new(-130f, 0f), new(130f, 0f)],
        3 => [new(-230f, 0f), new(0f, 0f), new(230f, 0f)],
        4 => [new(-315f, 0f), new(-105f, 0f), new(105f, 0f), new(315f, 0f)],
        5 => [new(-230f, 90f), new(0f, 90f), new(230f, 90f), new(-115f, -110f), new(115f, -110f)],
        _ => [new(-230f, 90f), new(0f, 90f), new(230f, 90f), new(-230f, -110f), new(0f, -110f), new(230f, -110f)],
    };

    /// <summary>
    /// Needs a Feeding that already has its engine, because the canvas is made in feeding.Engine.
    /// The photo panel has to exist before the final screen, which takes it as an argument.
    /// BuildHud and BuildFinalScreen return objects without their link to feeding, so it is set
    /// here straight after each call.
    /// </summary>
    public static void Build(Feeding feeding)
    {
        var canvas = UiFactory.Canvas(feeding.Engine, "Canvas");
        var margins = UiFactory.Fill("UiMargins", canvas.Transform);
        canvas.GameObject.AddComponent<UI>().uiMargins = margins;

        feeding.hud = BuildHud(canvas.Transform, margins.Transform);
        feeding.hud.feeding = feeding;
        var photo = PhotoLabBuilder.BuildWithCard(margins.Transform);
        feeding.finalScreen = BuildFinalScreen(margins.Transform, photo);
        feeding.finalScreen.feeding = feeding;
        BuildMoneyBar(margins.Transform); // over the result panel, so a worm's coin still reads
        // This has to run after the result panel and the coin bar are made, because being last
        // only counts among the siblings that exist at that moment. A photo panel without a share
        // card skips the step.
        if (photo.shareCard) photo.shareCard.Transform.SetAsLastSibling(); // the share card over the result panel
        feeding.pauseCard = BuildPauseCard(margins.Transform, feeding);

        // Made last and on the canvas rather than the margins, so that once switched on it covers
        // the panels out to the canvas edges. It starts inactive.
        var fadeRect = UiFactory.Fill("Fade", canvas.Transform);
        feeding.fade = UiFactory.Image(fadeRect, null, Color.Black);
        fadeRect.GameObject.SetActive(false);
    }

    private static FeedingHud BuildHud(Transform canvasRoot, Transform uiRoot)
    {
        var art = ArtKit.For(canvasRoot.Engine);
        // The fire button is the whole screen behind the texts; it reaches past the margins to the edges.
        var fire = UiFactory.Fill("FireButton", canvasRoot);
        // The clear image shows nothing but gives the trigger a graphic that a press can hit.
        UiFactory.Image(fire, null, Color.Clear);
        var panel = UiFactory.Fill("FeedingHud", uiRoot);
        var hud = panel.GameObject.AddComponent<FeedingHud>();
        fire.GameObject.AddComponent<PointerTrigger>().Down = () => hud.Shoot();
        // Passing true keeps the button's canvas-wide place while it moves under the HUD panel, so
        // it is shown and hidden with the HUD. It is the panel's first child, so the texts added
        // below draw over it, and they turn RaycastTarget off so that a press on them still fires.
        fire.Transform.SetParent(panel.Transform, true);

        hud.scoreText = Label(panel.Transform, "Score", "0", new Vector2(0f, -120f), 130f, Color.White);
        hud.scoreText.RaycastTarget = false;
        hud.scoreText.GameObject.AddComponent<Animator>().Controller = art.Controller(ArtControllers.FeedingScore);
        // Under the cannon, clear of the perches along the edges, whatever the window's shape.
        hud.combo = Outlined(UiFactory.Text(At(panel.Transform, "Combo", new Vector2(0.5f, 0.5f), new Vector2(0f, -300f), new Vector2(1000f, 170f)), "", 104f, new Color(1f, 0.85f, 0.25f)));
        hud.combo.RaycastTarget = false;
        hud.combo.GameObject.AddComponent<Animator>().Controller = art.Controller(ArtControllers.FeedingCombo);
        hud.comboSound = ScreensBuilder.Sound(panel.GameObject, SoundNames.ComboStep);
        return hud;
    }

    /// <summary>The card a run waits under while the player is away: the whole window plays on at a press.</summary>
    private static GameObject BuildPauseCard(Transform uiRoot, Feeding feeding)
    {
        var art = ArtKit.For(uiRoot.Engine);
        var panel = UiFactory.Fill("AwayPause", uiRoot);
        var dim = WindowCover.Dim(panel.Transform, new Color(0.05f, 0.08f, 0.16f, 0.6f));
        UiFactory.Button(dim.GetComponent<RectTransform>()!, feeding.PlayOn);
        var card = At(panel.Transform, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 480f));
        card.GameObject.AddComponent<CardFit>();
        // With RaycastTarget off, a press on the card's picture goes through to the dim behind it,
        // which is the button.
        UiFactory.Sliced(card, art.Sprite(ArtSprites.Panel), Color.White).RaycastTarget = false;
        UiFactory.Text(At(card.Transform, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(680f, 130f)), TextKey.Paused, 100f, UiPalette.Ink);
        UiFactory.Text(At(card.Transform, "Hint", new Vector2(0.5f, 0.5f), new Vector2(0f, -90f), new Vector2(680f, 100f)), TextKey.TapToResume, 60f, UiPalette.Ink);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static FinalScreenInfinite BuildFinalScreen(Transform uiRoot, PhotoLab photo)
    {
        var art = ArtKit.For(uiRoot.Engine);
        var panel = Panel("FinalScreenInfinite", uiRoot);
        var f = panel.AddComponent<FinalScreenInfinite>();
        f.photoLab = photo;
        var t = panel.Transform;
        UiFactory.Image(UiFactory.Fill("Dim", t), null, new Color(0.05f, 0.08f, 0.16f, 0.55f));
        // Both cards share this place, so the panel keeps its layout whichever of the two is
        // showing.
        var cardPlace = (Anchor: new Vector2(0.5f, 0.5f), Position: new Vector2(0f, -40f), Size: new Vector2(940f, 1400f));
        f.backWinner = UiFactory.Sliced(At(t, "BackWinner", cardPlace.Anchor, cardPlace.Position, cardPlace.Size), art.Sprite(ArtSprites.PanelDark), Color.White).GameObject;
        f.backLoser = UiFactory.Sliced(At(t, "BackLoser", cardPlace.Anchor, cardPlace.Position, cardPlace.Size), art.Sprite(ArtSprites.Panel), Color.White).GameObject;

        f.shine = UiFactory.Skeleton(At(t, "Shine", new Vector2(0.5f, 1f), new Vector2(0f, -620f), new Vector2(600f, 600f)), art.Skeleton(ArtSkeletons.RecordShine), 220f);
        f.shineSound = ScreensBuilder.Sound(panel, SoundNames.Record);
        f.header = Label(t, "Header", "", new Vector2(0f, -400f), 96f, new Color(1f, 0.82f, 0.25f));
        f.scoreText = Label(t, "Score", "0", new Vector2(0f, -620f), 190f, Color.White);

        // Holders are added in order of chick count, so the one for k chicks is birdHolders[k -
        // 1]. They start hidden, as they all lie on the same spot.
        for (int k = 1; k <= 6; k++)
        {
            var holder = At(t, "Holder" + k, new Vector2(0.5f, 0.5f), new Vector2(0f, -160f), new Vector2(900f, 420f));
            foreach (var (place, i) in ChickPlaces(k).Select((p, i) => (p, i)))
            {
                // Each place is lowered by 80: for k = 5 the first chick goes from (-230, 90) to
                // (-230, 10) in its holder. Five and six chicks stand in two rows, so they are
                // drawn at 52 instead of 62.
                var rt = At(holder.Transform, "Chick" + (i + 1), new Vector2(0.5f, 0.5f), place - new Vector2(0f, 80f), new Vector2(200f, 200f));
                UiFactory.Skeleton(rt, art.Skeleton(ArtSkeletons.Chick), k <= 4 ? 62f : 52f, "small_idle");
            }
            holder.GameObject.SetActive(false);
            f.birdHolders.Add(holder.GameObject);
        }

        f.restartWinner = IconButton(t, "RestartWinner", "replay", new Vector2(0.5f, 0f), new Vector2(0f, 430f), 260f, f.Restart);
        f.restartLoser = IconButton(t, "RestartLoser", "replay", new Vector2(0.5f, 0f), new Vector2(0f, 430f), 260f, f.Restart);
        IconButton(t, "Home", "home", new Vector2(0f, 1f), new Vector2(110f, -110f), 150f, f.Home);
        IconButton(t, "Share", "share", new Vector2(0.5f, 0f), new Vector2(300f, 215f), 170f, f.SharePhoto);
        var skins = At(t, "SkinsButton", new Vector2(0.5f, 0f), new Vector2(-300f, 215f), new Vector2(180f, 180f));
        f.birdButton = UiFactory.Skeleton(skins, art.Skeleton(ArtSkeletons.SkinsButton), 88f);
        Hit(skins, f.Skins);
        f.click = ScreensBuilder.Sound(panel, SoundNames.Click);
        return f;
    }
}
