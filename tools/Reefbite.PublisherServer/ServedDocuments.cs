using System.Text.Json.Nodes;

namespace Reefbite.PublisherServer;

/// <summary>Puts the game's packaged configuration documents into a server data folder, their addresses moved to a server.</summary>
public static class ServedDocuments
{
    public const string PackagedAddress = "http://127.0.0.1:5080";

    /// <param name="edit">Changes a document (by its name without extension) before it is written.</param>
    public static void CopyPackaged(string contentFolder, string dataFolder, string baseAddress,
        Action<string, JsonObject>? edit = null)
    {
        Directory.CreateDirectory(dataFolder);
        foreach (string file in new[] { PublisherServer.CommonDataFile, PublisherServer.BaseDataFile })
        {
            string text = File.ReadAllText(Path.Combine(contentFolder, "config", file))
                .Replace(PackagedAddress, baseAddress.TrimEnd('/'));
            var root = JsonNode.Parse(text)!.AsObject();
            edit?.Invoke(Path.GetFileNameWithoutExtension(file), root);
            File.WriteAllText(Path.Combine(dataFolder, file), root.ToJsonString());
        }
    }
}
