/*
 * Sets up a moving check of the bird and the HUD on one screen. Build makes the objects once and
 * hangs a driver on the pivot; from then on the driver's Update turns the pivot, refills the bars
 * and steps through the timed overlays. The driver's two references must be set before its Start
 * runs, because Start uses the hen at once.
 */
namespace Grainhop.Content.Diagnostics;

/// <summary>
/// The level bird running round an empty ring with its fire trail on, over the corn background, under the
/// HUD with every bar filled; after two seconds the pause menu opens and after four the revive offer.
/// </summary>
public sealed class BirdHudProbeScene : IDiagnosticScene
{
    public string Name => "BirdHudProbe";

    public void Build()
    {
        var camera = EffectsBuilder.CameraRig();
        var backgrounds = EffectsBuilder.Backgrounds();
        backgrounds.SetBackground(FruitType.Corn, false);
        _ = camera;

        var pivot = new GameObject("Orbit");
        pivot.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var holder = new GameObject("Holder");
        holder.Transform.SetParent(pivot.Transform, false);
        // The 2-unit offset is the radius of the run: turning the pivot swings the holder, and the
        // bird inside it, round the ring.
        holder.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var hen = BirdBuilder.Build(holder.Transform);
        hen.Transform.LocalPosition = Vector3.Zero;

        var canvas = UiFactory.Canvas("Canvas");
        var hud = HudBuilder.Build(canvas.Transform);
        hud.GameObject.SetActive(true);
        var driver = pivot.AddComponent<ProbeDriver>();
        driver.hen = hen;
        driver.hud = hud;
    }

    private sealed class ProbeDriver : Behaviour
    {
        public Hen hen;
        public Hud hud;
        private float time;
        private int stage;

        protected override void Start()
        {
            hen.SetSkin("chick");
            hen.Run();
            hen.SetTrailActive(true);
        }

        protected override void Update()
        {
            time += Time.DeltaTime;
            Transform.Rotate(-90f * Time.DeltaTime);
            hud.SetStarsProgress(3, 0.6f);
            hud.SetPowerups(0.7f, 0.45f, 4f / 6f);
            // The stage counter lets each step fire once, and the else-if allows one step per
            // frame: if time jumps from 1 to 5, the menu opens in this frame and the offer in the
            // next.
            if (stage == 0 && time > 2f)
            {
                stage = 1;
                hud.pauseMenu.SetActive(true);
                hud.birdButton.AnimationState.SetAnimation(0, "birds_idle", true);
            }
            else if (stage == 1 && time > 4f)
            {
                stage = 2;
                hud.pauseMenu.SetActive(false);
                hud.revive.SetActive(true);
            }
        }
    }
}
