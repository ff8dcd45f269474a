/*
 * Lays out the level workshop as one column of fixed places around the panel's middle and wires it
 * to the WorkshopPanel component, which is created first so that buttons and sliders can bind its
 * methods. Build places the single pieces, Row makes one value row, Stepped a text between two
 * arrows, and BuildStage the filmed fruit with its camera and bird template. The texts and bars
 * that change are handed to the component's fields empty or at zero width. Heights are packed
 * closely, so moving or enlarging one piece means checking its neighbours.
 */
using static Grainhop.Content.Scenes.ScreensBuilder;

namespace Grainhop.Content.Scenes;

/// <summary>
/// Builds the level workshop's panel: which level and its kind, each with arrows; the level's own fruit turning;
/// six rows of values (label, stepper, slider, stepper, value) and the button that shows the next rows;
/// the state line with the check's progress bar and the notice line; the buttons for undo, redo, new,
/// delete, try, check and save, export and paste; and the question before a delete.
/// </summary>
internal static class WorkshopBuilder
{
    /// <summary>
    /// Six rows at steps of 76 have their centres from -100 to -480, and the last ends at -515. The
    /// message line begins at -522, so a seventh row would run into it.
    /// </summary>
    public const int Rows = 6;
    private const float RowStep = 76f;
    private const float RowHeight = 70f;

    /// <summary>Pixels of the live fruit's picture, a side.</summary>
    public const int FruitPixels = 384;

    /// <summary>The live fruit's place and side in the column, a quarter of the 1920 units' height and more.</summary>
    private static readonly Vector2 FruitInColumn = new(0f, 187f);
    private const float FruitSize = 490f;
    private const float SliderWidth = 280f;
    private const float ButtonFont = 36f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Returns the panel's component with its references set; the delete question is left switched
    /// off.
    /// </summary>
    public static WorkshopPanel Build(Transform uiRoot, MainSceneParts scene)
    {
        var engine = uiRoot.Engine;
        var art = ArtKit.For(engine);
        var panel = Panel("Workshop", uiRoot);
        var w = panel.AddComponent<WorkshopPanel>();
        w.panels = scene.Panels;
        w.flow = scene.Flow;
        w.workshop = Workshop.Of(engine);
        // Space presses nothing here (Enter does): the taps that ended a try-out must not go on to change the level
        panel.AddComponent<KeepsSpace>();
        var t = panel.Transform;
        VeiledBackground(t);

        w.title = Outlined(UiFactory.Text(At(t, "Title", Centre, new Vector2(0f, 690f), new Vector2(640f, 90f)), TextKey.WorkshopTitle, 60f, Color.White));
        w.which = Stepped(t, "Which", 580f, () => w.PreviousLevel(), () => w.NextLevel());
        w.kind = Stepped(t, "Kind", 480f, () => w.TurnKind(-1), () => w.TurnKind(1));

        // Centred at 187 with a side of 490, the fruit reaches from 432 down to -58. That touches
        // the lower edge of the kind line above and leaves 7 units to the first row.
        var fruitArea = At(t, "Fruit", Centre, FruitInColumn, new Vector2(FruitSize, FruitSize));
        var place = fruitArea.GameObject.AddComponent<FruitPlace>();
        place.columnPlace = FruitInColumn;
        place.columnSize = FruitSize;
        w.stage = BuildStage(fruitArea);

        for (int i = 0; i < Rows; i++) w.rows.Add(Row(t, w, i, -100f - i * RowStep));
        var more = Button(t, "MoreRows", "", new Vector2(430f, 187f), new Vector2(170f, 96f), w.NextRows);
        // The text is found by the object name that the Button helper gives it. Renaming it there
        // breaks this lookup and the one in the TextKey overload.
        w.rowPage = more.Transform.Find("Label")!.GetComponent<Text>()!;
        w.rowPageButton = more.GameObject;

        w.status = Outlined(UiFactory.Text(At(t, "Status", Centre, new Vector2(0f, -605f), new Vector2(1020f, 56f)), "", 38f, Color.White));
        // The bar takes its width from the component's own progressWidth, so the two cannot drift
        // apart.
        var bar = At(t, "Progress", Centre, new Vector2(0f, -645f), new Vector2(w.progressWidth, 16f));
        UiFactory.Image(bar, null, new Color(0.1f, 0.12f, 0.2f, 0.5f)).RaycastTarget = false;
        var fill = UiFactory.Rect("Fill", bar.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 16f));
        // With anchor and pivot on the left edge, the fill grows to the right when only its width
        // is changed; it starts at zero.
        fill.Pivot = new Vector2(0f, 0.5f);
        UiFactory.Image(fill, null, UiPalette.Button).RaycastTarget = false;
        w.progressFill = fill;
        w.progressBar = bar.GameObject;
        w.message = Outlined(UiFactory.Text(At(t, "Message", Centre, new Vector2(0f, -550f), new Vector2(1020f, 56f)), "", 36f, Color.White));

        // Four columns evenly around the middle: -393, -131, 131 and 393. Buttons 250 wide leave
        // gaps of 12, and the outer edges at 518 stay within half of a 1080 column.
        float x0 = -393f, dx = 262f;
        Button(t, "Undo", TextKey.WorkshopUndo, new Vector2(x0, -720f), new Vector2(250f, 96f), w.Undo);
        Button(t, "Redo", TextKey.WorkshopRedo, new Vector2(x0 + dx, -720f), new Vector2(250f, 96f), w.Redo);
        Button(t, "New", TextKey.WorkshopNew, new Vector2(x0 + 2 * dx, -720f), new Vector2(250f, 96f), w.New);
        Button(t, "Delete", TextKey.WorkshopDelete, new Vector2(x0 + 3 * dx, -720f), new Vector2(250f, 96f), w.AskDelete);
        Button(t, "Try", TextKey.WorkshopTry, new Vector2(x0, -830f), new Vector2(250f, 96f), w.TryIt);
        Button(t, "Save", TextKey.WorkshopSave, new Vector2(x0 + dx, -830f), new Vector2(250f, 96f), w.Save);
        Button(t, "Export", TextKey.WorkshopExport, new Vector2(x0 + 2 * dx, -830f), new Vector2(250f, 96f), w.Export);
        Button(t, "Paste", TextKey.WorkshopPaste, new Vector2(x0 + 3 * dx, -830f), new Vector2(250f, 96f), w.Paste);
        IconButton(t, "Back", "home", new Vector2(0f, 1f), new Vector2(110f, -110f), 150f, w.Close);

        // Added after the other controls so that it lies over them, and its dim cover is a press
        // target, so nothing under it can be pressed while the question is open.
        var ask = Panel("DeleteQuestion", t);
        WindowCover.Dim(ask.Transform, new Color(0.05f, 0.08f, 0.16f, 0.7f)).RaycastTarget = true;
        UiFactory.Sliced(At(ask.Transform, "Card", Centre, Vector2.Zero, new Vector2(820f, 560f)), art.Sprite(ArtSprites.Panel), Color.White);
        UiFactory.Text(At(ask.Transform, "Question", Centre, new Vector2(0f, 120f), new Vector2(720f, 120f)), TextKey.DeleteQuestion, 64f, UiPalette.Ink);
        Button(ask.Transform, "Erase", TextKey.WorkshopDelete, new Vector2(-180f, -110f), new Vector2(320f, 130f), w.ConfirmDelete, "ui/pill_red");
        // Both answers name their own sprite, which is drawn in its own colours and not in the
        // shared button tint.
        var keep = Button(ask.Transform, "Keep", TextKey.Keep, new Vector2(180f, -110f), new Vector2(320f, 130f), w.KeepLevel, "ui/pill");
        keep.GetComponent<PointerTrigger>()!.FocusFirst = true; // the safe answer
        ask.SetActive(false);
        w.deleteQuestion = ask;

        w.click = ScreensBuilder.Sound(panel, "click");
        return w;
    }

    /// <summary>A line of text between a back and an on arrow.</summary>
    private static Text Stepped(Transform t, string name, float y, Action back, Action on)
    {
        Button(t, name + "Back", "<", new Vector2(-430f, y), new Vector2(120f, 96f), back);
        Button(t, name + "On", ">", new Vector2(430f, y), new Vector2(120f, 96f), on);
        var text = Outlined(UiFactory.Text(At(t, name, Centre, new Vector2(0f, y), new Vector2(700f, 96f)), "", 54f, Color.White));
        // The line keeps to one row; the 700 units between the arrows leave 20 free on each side.
        text.Wrap = false;
        return text;
    }

    /// <summary>
    /// The handlers capture the parameter index, and each call has its own. Written straight into
    /// Build's for loop they would share the loop variable and all report 6 after it ended. Only
    /// the object's name counts from 1.
    /// </summary>
    private static KnobRow Row(Transform t, WorkshopPanel w, int index, float y)
    {
        var art = ArtKit.For(t.Engine);
        var rt = At(t, "Row" + (index + 1), Centre, new Vector2(0f, y), new Vector2(1040f, RowHeight));
        var row = rt.GameObject.AddComponent<KnobRow>();
        var rowT = rt.Transform;
        // From left to right the row holds the label (-520 to -170), less (-162 to -78), the
        // slider (-70 to 210), more (218 to 302) and the value (320 to 520), which uses up its
        // width of 1040.
        row.label = Outlined(UiFactory.Text(At(rowT, "Label", Centre, new Vector2(-345f, 0f), new Vector2(350f, RowHeight)), "", 38f, Color.White, TextAnchor.MiddleLeft));
        Button(rowT, "Less", "-", new Vector2(-120f, 0f), new Vector2(84f, RowHeight), () => w.StepRow(index, -1));
        var slider = At(rowT, "Slider", Centre, new Vector2(70f, 0f), new Vector2(SliderWidth, RowHeight));
        // The clear image makes the slider's full 280 by 70 a press target, though the track drawn
        // in it is only 14 high. The track, fill and handle are no targets, so presses on them
        // land here.
        UiFactory.Image(slider, null, Color.Clear);
        var trigger = slider.GameObject.AddComponent<PointerTrigger>();
        trigger.Down = () => w.SliderDown(index);
        // Down names the row but Up does not, so the release is the same call for each row.
        trigger.Up = w.SliderUp;
        var track = UiFactory.Rect("Track", slider.Transform, Centre, Vector2.Zero, new Vector2(SliderWidth, 14f));
        UiFactory.Image(track, null, new Color(0.1f, 0.12f, 0.2f, 0.55f)).RaycastTarget = false;
        var fill = UiFactory.Rect("Fill", slider.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 14f));
        fill.Pivot = new Vector2(0f, 0.5f);
        UiFactory.Image(fill, null, UiPalette.Button).RaycastTarget = false;
        // The handle is anchored to the slider's middle while the fill starts at its left edge, so
        // the same value needs two sums: at three quarters the fill is 210 wide and the handle
        // stands at 210 - 140 = 70.
        var handle = UiFactory.Rect("Handle", slider.Transform, Centre, Vector2.Zero, new Vector2(44f, 44f));
        var knob = UiFactory.Image(handle, art.Sprite(ArtSprites.SeedGood), Color.White);
        knob.PreserveAspect = true;
        knob.RaycastTarget = false;
        var more = Button(rowT, "More", "+", new Vector2(260f, 0f), new Vector2(84f, RowHeight), () => w.StepRow(index, 1));
        if (index == 0) more.GetComponent<PointerTrigger>()!.FocusFirst = true; // the keyboard starts on the first value
        row.value = Outlined(UiFactory.Text(At(rowT, "Value", Centre, new Vector2(420f, 0f), new Vector2(200f, RowHeight)), "", 38f, Color.White, TextAnchor.MiddleRight));
        row.slider = slider;
        row.fill = fill;
        row.handle = handle;
        return row;
    }

    /// <summary>
    /// The live fruit: a camera far from the play's fruit filming the level's copy into a picture shown in
    /// <paramref name="area"/>, and the bird that runs round it (a skeleton and the fog veil it wears in play, without the play's sound or trail).
    /// </summary>
    private static FruitStage BuildStage(RectTransform area)
    {
        var engine = area.Engine;
        // The camera draws into this square texture, and the image in the panel shows the same
        // texture, so the fruit appears among the controls without standing in the panel itself.
        var picture = new RenderTexture(FruitPixels, FruitPixels, "WorkshopFruit");
        var camera = new GameObject(engine, "WorkshopFruitCamera").AddComponent<Camera>();
        camera.TargetTexture = picture;
        // A clear background lets the panel show through around the fruit.
        camera.BackgroundColor = Color.Clear;
        camera.Depth = -10f;
        camera.Transform.Position = FruitStage.Origin + new Vector3(0f, 0f, -10f);
        // The camera starts switched off, so it films nothing until its object is activated.
        camera.GameObject.SetActive(false);

        var shown = UiFactory.Image(area, Sprite.FromTexture(picture.Texture, 100f), Color.White);
        shown.PreserveAspect = true;
        shown.RaycastTarget = false;

        var stage = area.GameObject.AddComponent<FruitStage>();
        stage.film = camera;
        // The bird is made inside the callback and kept as a template for the stage to copy from,
        // not as a bird already running in the scene.
        stage.birdTemplate = engine.Scenes.BuildTemplates(() =>
        {
            var bird = new GameObject(engine, "WorkshopBird").AddComponent<SkeletonAnimation>();
            bird.SkeletonData = ArtKit.For(engine).Skeleton(ArtSkeletons.Bird);
            bird.StartingAnimation = "run";
            bird.SortingOrder = BirdBuilder.BodyOrder;
            BirdBuilder.BuildFog(bird.Transform, ArtKit.For(engine).Sprite(ArtSprites.Fog));
            return bird;
        });
        return stage;
    }

    /// <summary>
    /// For labels given as a TextKey: it makes the button with an empty string, which selects the
    /// string overload below, and then has UiText put the text on the label. Signs such as "&lt;"
    /// and "+" go straight to the string overload.
    /// </summary>
    private static RectTransform Button(Transform parent, string name, TextKey label, Vector2 position, Vector2 size, Action onClick, string sprite = "")
    {
        var rt = Button(parent, name, "", position, size, onClick, sprite);
        UiText.Show(rt.Transform.Find("Label")!.GetComponent<Text>()!, label);
        return rt;
    }

    private static RectTransform Button(Transform parent, string name, string label, Vector2 position, Vector2 size, Action onClick, string sprite = "")
    {
        var art = ArtKit.For(parent.Engine);
        var rt = At(parent, name, Centre, position, size);
        // A named sprite is drawn untinted; with no name the button is the common panel picture
        // tinted in the button colour.
        if (sprite.Length > 0) UiFactory.Sliced(rt, art.Sprite(sprite), Color.White);
        else UiFactory.Sliced(rt, art.Sprite(ArtSprites.Panel), UiPalette.Button);
        var text = Outlined(UiFactory.Text(UiFactory.Fill("Label", rt.Transform), label, ButtonFont, Color.White));
        text.Wrap = false;
        UiFactory.Button(rt, onClick);
        return rt;
    }
}
