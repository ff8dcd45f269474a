using System.Globalization;

namespace Grainhop.Game.Screens;

/// <summary>
/// Composes a small photo of a result with its own camera — the player's bird in a random pose with the
/// level's stars, the last Feeding run's chicks with the score, or the bird with a Football run's ball and
/// score — encodes it as a PNG in memory and
/// shares it: on the desktop the one copy goes to the player's pictures folder, the text to the clipboard,
/// and a card shows the photo and where it went (or why it could not be saved). The caller shows this
/// object first; the photo sequence hides it again when done.
/// </summary>
public sealed class PhotoLab : Behaviour
{
    public Text levelCompleted;
    public Text scoreText;
    public SkeletonGraphic bird;

    /// <summary>The ball beside the bird on a Football photo.</summary>
    public GameObject? football;

    /// <summary>Holder k − 1 holds k chick graphics, for a Feeding photo.</summary>
    public List<GameObject> birdHolders = new();
    public List<string> poses = new();
    public List<SkeletonGraphic> starSkeletons = new();
    public RenderTexture photo;
    public Camera photoCamera;

    /// <summary>The card that tells the player where the shared picture went.</summary>
    public ShareCard? shareCard;

    /// <summary>The name the shared copy gets in the pictures folder ("level-5"), set by the photo being taken.</summary>
    public string shareName = "photo";

    /// <summary>The photo of the last share, for the card.</summary>
    public Texture2D? lastPhoto;


    /// <summary>The level line of a photo: note the blank before the colon.</summary>
    public static string LevelText(int levelNumber, Language language) => UiText.Format(TextKey.PhotoLevelLine, language, UiText.Number(levelNumber));

    /// <summary>A level photo; <paramref name="level"/> is the 0-based level index.</summary>
    public void SharePhotoLevels(int level, int stars, string text)
    {
        ShowLevelParts(true);
        if (bird)
        {
            bird.Initialize(true);
            var skins = Services.Get<SkinManager>();
            if (skins) bird.Skeleton.SetSkin(skins!.GetCurrentSkinName());
            bird.AnimationState.SetAnimation(0, DrawPose(), true);
            bird.UpdateNow(0f);
        }
        for (int k = 1; k <= starSkeletons.Count; k++)
        {
            var star = starSkeletons[k - 1];
            if (!star) continue;
            star.Initialize(true);
            star.AnimationState.SetAnimation(0, stars < k ? "black" : "white", true);
            star.UpdateNow(0f);
        }
        UiText.Show(levelCompleted, TextKey.PhotoLevelLine, UiText.Number(level + 1));
        shareName = "level-" + (level + 1).ToString(CultureInfo.InvariantCulture);
        StartSequence(PhotoSequence(text));
    }

    /// <summary>
    /// A Feeding photo: the holder for as many chicks as there are names is shown, each chick in the named
    /// skin, all in one pose drawn for the photo, with the score.
    /// </summary>
    public void SharePhotoInfinite(int score, string text, List<string> skinNames)
    {
        ArgumentNullException.ThrowIfNull(skinNames);
        ShowLevelParts(false);
        int count = Math.Clamp(skinNames.Count, 0, birdHolders.Count);
        for (int h = 0; h < birdHolders.Count; h++)
        {
            if (birdHolders[h]) birdHolders[h].SetActive(h == count - 1);
        }
        if (count > 0 && birdHolders[count - 1])
        {
            string pose = DrawPose();
            var chicks = birdHolders[count - 1].GetComponentsInChildren<SkeletonGraphic>();
            for (int i = 0; i < chicks.Count && i < count; i++)
            {
                chicks[i].Initialize(true);
                chicks[i].Skeleton.SetSkin(skinNames[i]);
                chicks[i].AnimationState.SetAnimation(0, pose, true);
                chicks[i].UpdateNow(0f);
            }
        }
        if (scoreText) scoreText.Value = score.ToString(CultureInfo.InvariantCulture);
        shareName = "feeding-" + score.ToString(CultureInfo.InvariantCulture);
        StartSequence(PhotoSequence(text));
    }

    /// <summary>A Football photo: the player's bird in a random pose beside the ball, with the score.</summary>
    public void SharePhotoFootball(int score, string text)
    {
        ShowLevelParts(false);
        if (bird)
        {
            bird.GameObject.SetActive(true);
            bird.Initialize(true);
            var skins = Services.Get<SkinManager>();
            if (skins) bird.Skeleton.SetSkin(skins!.GetCurrentSkinName());
            bird.AnimationState.SetAnimation(0, DrawPose(), true);
            bird.UpdateNow(0f);
        }
        if (football) football!.SetActive(true);
        if (scoreText) scoreText.Value = score.ToString(CultureInfo.InvariantCulture);
        shareName = "football-" + score.ToString(CultureInfo.InvariantCulture);
        StartSequence(PhotoSequence(text));
    }

    /// <summary>Shares the last photo with <paramref name="text"/>.</summary>
    public void SharePhotoSystem(string text) => Share(text, lastPhoto, "");

    /// <summary>
    /// The desktop's share: the picture saved in the pictures folder (never over an older one), the text
    /// on the clipboard, and the card that says where the picture is — or what went wrong.
    /// </summary>
    public void Share(string shareText, Texture2D? picture, string subject)
    {
        _ = subject; // a desktop share has no subject line
        var report = new ShareReport { Text = shareText, Photo = picture };
        var shell = Engine.Services.Find<IDesktopShell>();
        string? pictures = shell?.PicturesFolder();
        if (pictures is null) report.SaveError = UiText.Get(TextKey.NoPicturesFolder, Languages.Of(Engine).Current);
        else
        {
            var copy = PictureFiles.For(Engine).SaveNewCopy(picture ?? new Texture2D(1, 1, "photo"), Path.Combine(pictures, SharedPictures.FolderName), shareName);
            if (copy.Saved) report.SavedPath = copy.Path;
            else
            {
                report.SaveError = SharedPictures.Explain(copy, Languages.Of(Engine).Current);
                Log.Warning("The shared picture could not be saved: " + copy.Message);
            }
        }
        report.Copied = shell is not null && shell.SetClipboardText(shareText);
        if (report.SavedPath is not null) Log.Info("Shared picture saved to: " + report.SavedPath);
        if (shareCard) shareCard!.Show(report);
    }

    private IEnumerator PhotoSequence(string text)
    {
        yield return new WaitForEndOfFrame();
        Texture2D? picture = null;
        if (photo is not null && photoCamera)
        {
            photoCamera.GameObject.SetActive(true);
            photoCamera.Render();
            photoCamera.GameObject.SetActive(false);
            picture = photo.ReadPixels(Engine);
        }
        lastPhoto = picture;
        // Kept in memory: the player's pictures folder gets the one copy, and no folder of ours a second.
        SharePhotoSystem(text);
        GameObject.SetActive(false);
    }

    private string DrawPose() => poses.Count == 0 ? "idle1" : poses[Random.Range(0, poses.Count)];

    private void ShowLevelParts(bool level)
    {
        if (bird) bird.GameObject.SetActive(level);
        foreach (var star in starSkeletons)
        {
            if (star) star.GameObject.SetActive(level);
        }
        if (levelCompleted) levelCompleted.GameObject.SetActive(level);
        if (scoreText) scoreText.GameObject.SetActive(!level);
        if (football) football!.SetActive(false);
        if (level)
        {
            foreach (var holder in birdHolders)
            {
                if (holder) holder.SetActive(false);
            }
        }
    }
}
