namespace Grainhop.Desktop.Tests.Hosting;

public class PicturesFolderTests
{
    [Theory]
    [InlineData("/home/ann/Bilder", "/home/ann", "/home/ann/Bilder")] // the folder the desktop names
    [InlineData("/home/ann/Bilder/", "/home/ann", "/home/ann/Bilder")]
    [InlineData("/home/ann", "/home/ann", "/home/ann/Pictures")] // no pictures folder set up: its answer is home
    [InlineData(null, "/home/ann", "/home/ann/Pictures")] // no xdg-user-dir
    [InlineData("", "/home/ann", "/home/ann/Pictures")]
    [InlineData("Bilder", "/home/ann", "/home/ann/Pictures")] // not a full path
    [InlineData(null, null, null)]
    public void The_pictures_folder_is_the_desktops_else_pictures_under_home(string? named, string? home, string? expected)
    {
        Assert.Equal(expected, XdgDesktopShell.ChoosePicturesFolder(named, home));
    }
}
