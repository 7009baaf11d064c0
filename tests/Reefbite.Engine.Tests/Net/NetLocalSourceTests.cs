namespace Reefbite.Engine.Tests;

/// <summary>Requests that read the content folder ("packaged:") and the app's data folder ("file://").</summary>
public sealed class NetLocalSourceTests : IDisposable
{
    private readonly DataFolderWorld _world = new(RepoFiles.ContentFolder);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Packaged_document_is_read_from_the_content_folder()
    {
        var request = WebRequest.GetText("packaged:config/BaseData.json").Done();

        Assert.Null(request.Error);
        Assert.Equal(File.ReadAllText(Path.Combine(RepoFiles.PackagedConfigFolder, "BaseData.json")), request.Text);
    }

    /// <summary>
    /// Three ways to fail: a file that is not there, a climb out of the content folder with "..",
    /// and an absolute path.
    /// </summary>
    [Theory]
    [InlineData("packaged:config/Missing.json")]
    [InlineData("packaged:../README.md")]
    [InlineData("packaged:/etc/hostname")]
    public void Packaged_reads_outside_or_missing_are_errors(string url)
    {
        var request = WebRequest.GetText(url).Done();

        Assert.NotNull(request.Error);
        Assert.Null(request.Text);
    }

    [Fact]
    public void Data_file_is_read_as_a_texture()
    {
        // Width and height differ, so swapping them would be noticed.
        File.WriteAllBytes(_world.PathOf("AD0_I.png"), PngEncoder.Encode(Texture.Solid(3, 2, new Color(1, 0, 0, 1))));

        var request = WebRequest.GetTexture("file://" + _world.PathOf("AD0_I.png")).Done();

        Assert.Null(request.Error);
        Assert.Equal((3, 2), (request.Texture!.width, request.Texture.height));
    }

    /// <summary>
    /// Suffixes are appended directly to the data folder's path. The second goes down one level and
    /// up two, the third hides ".." as %2e%2e, and the last turns "X" into "X-sibling", which a
    /// plain prefix comparison would accept as lying inside X.
    /// </summary>
    public static TheoryData<string> Escapes => new()
    {
        "/../outside.txt",
        "/sub/../../outside.txt",
        "/%2e%2e/outside.txt",
        "-sibling/outside.txt",
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void File_reads_that_escape_the_data_folder_are_errors(string suffix)
    {
        // The target exists, so only the folder rule can refuse it.
        string outside = Path.Combine(Path.GetDirectoryName(_world.Folder)!, "outside.txt");
        string sibling = _world.Folder + "-sibling";
        Directory.CreateDirectory(sibling);
        File.WriteAllText(outside, "secret");
        File.WriteAllText(Path.Combine(sibling, "outside.txt"), "secret");
        // Both targets lie beside the data folder, where the world's Dispose does not reach, so
        // they are deleted here even when an assertion fails.
        try
        {
            var request = WebRequest.GetText("file://" + _world.Folder + suffix).Done();

            Assert.Contains("outside", request.Error);
            Assert.Null(request.Text);
        }
        finally
        {
            File.Delete(outside);
            Directory.Delete(sibling, recursive: true);
        }
    }

    /// <summary>
    /// The first 40 bytes of a PNG include its 8 byte signature and 25 byte header chunk, so the
    /// truncated case starts like a real image and breaks off later.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedImages => new()
    {
        { "truncated", PngEncoder.Encode(Texture.Solid(8, 8, new Color(0, 1, 0, 1)))[..40] },
        { "text", "<html>not found</html>"u8.ToArray() },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(DamagedImages))]
    public void Damaged_image_bytes_give_an_error_not_a_crash(string label, byte[] bytes)
    {
        File.WriteAllBytes(_world.PathOf(label + ".png"), bytes);

        var request = WebRequest.GetTexture("file://" + _world.PathOf(label + ".png")).Done();

        Assert.NotNull(request.Error);
        Assert.Null(request.Texture);
    }

    [Fact]
    public void Missing_data_file_and_unknown_scheme_are_errors()
    {
        var missing = WebRequest.GetText("file://" + _world.PathOf("nothing.txt")).Done();
        var unknown = WebRequest.GetText("ftp://127.0.0.1/file.txt").Done();

        Assert.NotNull(missing.Error);
        Assert.NotNull(unknown.Error);
    }
}
