namespace Grainhop.Game.FeedingMode;

/// <summary>The edge of the Feeding play area: a bullet that reaches it has missed every chick.</summary>
public sealed class Border : Behaviour
{
    public Feeding feeding;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(FeedingBullet.BulletTag)) return;
        var body = other.AttachedRigidbody;
        if (body && feeding) feeding.BorderHit(body!);
    }
}
