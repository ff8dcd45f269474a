namespace Grainhop;

/// <summary>
/// Composes a result photo, saves it as a PNG and shares it with a text. This version takes no photo yet:
/// it logs the share text and closes again, as the photo sequence does when it is done.
/// </summary>
public sealed class PhotoLab : Behaviour
{
    public const string photoName = "plumkin_photo.png";

    public void SharePhotoLevels(int level, int stars, string text)
    {
        Log.Info($"Sharing level {level + 1} with {stars} stars is not in this version yet: \"{text}\"");
        GameObject.SetActive(false);
    }

    public void SharePhotoInfinite(int score, string text, List<string> skinNames)
    {
        Log.Info($"Sharing a Feeding score of {score} with {skinNames.Count} chicks is not in this version yet: \"{text}\"");
        GameObject.SetActive(false);
    }
}
