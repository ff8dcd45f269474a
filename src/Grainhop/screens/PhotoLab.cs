namespace Grainhop;

/// <summary>Composes a result photo, saves it as a PNG and shares it with a text.</summary>
public sealed class PhotoLab : Behaviour
{
    public const string photoName = "plumkin_photo.png";

    public void SharePhotoLevels(int level, int stars, string text) { _ = level; _ = stars; _ = text; }
}
