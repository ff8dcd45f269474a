namespace Grainhop;

/// <summary>The level result panel in its win and fail forms.</summary>
public sealed class FinalScreen : Behaviour
{
    public bool isFailScreen;

    public void Init(bool isFail, int starsBefore, int stars)
    {
        isFailScreen = isFail;
        _ = starsBefore;
        _ = stars;
    }
}
