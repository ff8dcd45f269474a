namespace Grainhop;

/// <summary>The game camera's shake, lift and push, its fog overlay, and its size on tall screens.</summary>
public sealed class CameraBehavior : BaseSceneManager<CameraBehavior>
{
    public Animator animator;
    public Camera camera;
    public GameObject fog;

    public void Shake() { if (animator) animator.Play("Base Layer.CameraShake"); }

    public void Up() { if (animator) animator.Play("Base Layer.Up"); }

    public void Down() { if (animator) animator.Play("Base Layer.Down"); }

    public void Push(float angle) { _ = angle; }

    public void SetFogEnabled(bool isOn) { if (fog) fog.SetActive(isOn); }
}
