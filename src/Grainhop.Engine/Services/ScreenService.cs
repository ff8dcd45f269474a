namespace Grainhop.Engine.Services;

/// <summary>The size of the window the game draws into, in pixels.</summary>
public sealed class ScreenService
{
    // Followers are kept in a list, so one that starts following in the middle of play (an object first shown
    // then) makes no delegate.
    private readonly List<IScreenFollower> followers = new(64);

    public int Width { get; private set; } = 1080;

    public int Height { get; private set; } = 1920;

    public event Action? Resized;

    /// <summary>Tells <paramref name="follower"/> of every change of size after <see cref="Resized"/>, until <see cref="Unfollow"/>.</summary>
    public void Follow(IScreenFollower follower) => followers.Add(follower);

    public void Unfollow(IScreenFollower follower) => followers.Remove(follower);

    public void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke();
        for (int i = 0; i < followers.Count; i++) followers[i].ScreenResized();
    }
}

/// <summary>What follows the window's size through <see cref="ScreenService.Follow"/>.</summary>
public interface IScreenFollower
{
    void ScreenResized();
}
