/*
 * Round-trips a list of typed asset names through text, with unusable entries mixed in on both the
 * writing and reading sides.
 */
namespace Reefbite.Desktop.Tests;

public class StartupAssetListTests
{
    [Fact]
    public void The_list_reads_back_what_it_wrote_and_passes_over_lines_a_start_cannot_use()
    {
        var content = new ContentRegistry(null);
        var written = StartupAssetList.Format([(typeof(Texture), "ui/btn_play"), (typeof(Material), "Water"), (typeof(Texture), "two\nlines")]);
        // The last line is valid: it shows parsing continues past bad lines and keeps spaces in
        // names.
        string[] damaged =
        [
            "no tab at all",
            "Reefbite.Engine.Nothing\tlogo",
            "\tlogo",
            "Reefbite.Engine.Prefab\tShark Card",
        ];

        // No separator is added here, so the written text must end with its own line break.
        var read = StartupAssetList.Parse(content, (written + string.Join("\n", damaged)).Split('\n')).ToArray();

        Assert.Equal([(typeof(Texture), "ui/btn_play"), (typeof(Material), "Water"), (typeof(Prefab), "Shark Card")], read);
    }
}
