/*
 * Activates one scene object to match the fruit or the fog, with fog taking precedence.
 */
namespace Grainhop;

/// <summary>Shows the background of the fruit being played (or the fog background).</summary>
public sealed class BackgroundSwitcher : BaseSceneManager<BackgroundSwitcher>
{
    public List<GameObject> backgrounds = new();
    public List<GameObject> feedingBackgrounds = new();
    public GameObject fog;

    public void SetBackground(FruitType fruit, bool isFog)
    {
        // Returns before the fruit is looked up, so its value does not matter in fog.
        if (isFog)
        {
            if (fog) fog.SetActive(true);
            return;
        }
        int i = (int)fruit;
        // The enum's number is the list position, so the list must follow FruitType's order; a
        // missing entry is skipped.
        if (i >= 0 && i < backgrounds.Count && backgrounds[i]) backgrounds[i].SetActive(true);
    }

    public void SetFeedingLevelBackground(int level) { _ = level; }
}
