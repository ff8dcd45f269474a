namespace Grainhop.Game.Core.Effects;

/// <summary>Bobs its object up and down around where it started.</summary>
public sealed class YAnimator : Behaviour
{
    public float passedTime;
    public float yOffset;
    public float speed;
    public Vector3 normalPosition;

    protected override void Start() => normalPosition = Transform.Position;

    protected override void Update()
    {
        passedTime += Time.DeltaTime * speed;
        Transform.Position = normalPosition + new Vector3(0f, yOffset * MathF.Sin(passedTime), 0f);
    }
}
