/*
 * Walks down from the root one path segment at a time, taking the first child whose name matches;
 * it doesn't back up to try a later sibling of the same name.
 */
namespace Reefbite.Engine;

/// <summary>Finds a part by a path of child names below a root ("" is the root) without allocating.</summary>
internal static class PartPath
{
    public static Transform? Find(Transform root, string path) => Find(root, path.AsSpan());

    public static Transform? Find(Transform root, ReadOnlySpan<char> path)
    {
        var current = root;
        var rest = path;
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var segment = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            // Skipping empty segments makes "/a//b/" find the same part as "a/b".
            if (segment.Length == 0) continue;
            current = Child(current, segment);
            if (current == null) return null;
        }
        return current;
    }

    private static Transform? Child(Transform parent, ReadOnlySpan<char> name)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            // Compares char by char, so case matters.
            if (name.SequenceEqual(child.name)) return child;
        }
        return null;
    }
}
