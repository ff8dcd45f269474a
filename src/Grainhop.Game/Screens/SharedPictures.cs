namespace Grainhop.Game.Screens;

/// <summary>
/// Where a shared picture is kept on the desktop: the player's pictures folder, under "Grainhop", named
/// after what it shows ("level-5.png"); an older picture of the same name is kept and the new one becomes
/// "level-5-2.png" (the engine's <see cref="PictureFiles"/> writes it). And what the card says when it failed.
/// </summary>
public static class SharedPictures
{
    public const string FolderName = "Grainhop";

    /// <summary>A short reason for the card.</summary>
    public static string Explain(PictureSave failed, Language language) => failed.Failure switch
    {
        PictureFailure.NotWritable => UiText.Get(TextKey.FolderNotWritable, language),
        PictureFailure.FolderMissing => UiText.Get(TextKey.FolderMissing, language),
        PictureFailure.DiskFull => UiText.Get(TextKey.DiskFull, language),
        _ => failed.Message,
    };
}
