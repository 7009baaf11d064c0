namespace Reefbite.Engine;

/// <summary>
/// The names of the keys the engine knows, as game code and the window use them. The window maps its own key
/// codes onto these names; a name not listed here is simply never held.
/// </summary>
public static class Keys
{
    public const string Escape = "Escape";
    public const string Space = "Space";
    public const string Return = "Return";
    public const string Backspace = "Backspace";
    public const string Tab = "Tab";
    public const string LeftArrow = "LeftArrow";
    public const string RightArrow = "RightArrow";
    public const string UpArrow = "UpArrow";
    public const string DownArrow = "DownArrow";
    public const string LeftShift = "LeftShift";
    public const string RightShift = "RightShift";
    public const string LeftControl = "LeftControl";
    public const string RightControl = "RightControl";
    public const string LeftAlt = "LeftAlt";
    public const string RightAlt = "RightAlt";

    /// <summary>The phone's back key arrives as Escape.</summary>
    public const string Back = Escape;

    /// <summary>Every key name: the ones above, the letters "A" to "Z", the digits "0" to "9" and "F1" to "F12".</summary>
    public static readonly IReadOnlyList<string> All = BuildList();

    private static string[] BuildList()
    {
        var names = new List<string>
        {
            Escape, Space, Return, Backspace, Tab, LeftArrow, RightArrow, UpArrow, DownArrow,
            LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
        };
        for (char c = 'A'; c <= 'Z'; c++) names.Add(c.ToString());
        for (char c = '0'; c <= '9'; c++) names.Add(c.ToString());
        for (int f = 1; f <= 12; f++) names.Add("F" + f);
        return names.ToArray();
    }
}
