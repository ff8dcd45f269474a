namespace Grainhop.Game.FeedingMode;

/// <summary>A chick's catch zone: tells the chick which bullets are near.</summary>
public sealed class ChickHelper : Behaviour
{
    public Chick chick;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (chick && other.CompareTag(FeedingBullet.BulletTag)) chick.AddTarget(other.Transform);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (chick && other.CompareTag(FeedingBullet.BulletTag)) chick.RemoveTarget(other.Transform);
    }
}
