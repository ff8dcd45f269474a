namespace Grainhop.Game.Screens;

/// <summary>
/// Where a shared picture is kept on the desktop: the player's pictures folder, under "Grainhop", named
/// after what it shows ("level-5.png"); an older picture of the same name is kept and the new one becomes
/// "level-5-2.png" (the engine's <see cref="PictureFiles"/> writes it). And what the card says when it failed.
/// </summary>
public static class SharedPictures
{
    public const string FolderName = "Grainhop";

    /// <summary>A short reason for the card, in the game's language: never the system's own words, which may be in another.</summary>
    public static string Explain(PictureSave failed, Language language) => UiText.Get(ReasonFor(failed.Failure), language);

    public static TextKey ReasonFor(PictureFailure failure) => failure switch
    {
        PictureFailure.NotWritable => TextKey.FolderNotWritable,
        PictureFailure.FolderMissing => TextKey.FolderMissing,
        PictureFailure.DiskFull => TextKey.DiskFull,
        PictureFailure.NoFreeName => TextKey.NoFreeName,
        _ => TextKey.WriteFailed,
    };
}
