/*
 * Holds the colour table for the fifteen sharks and derives from each entry the names its
 * materials go by. A look picks its body type from Family and its markings from Pattern, and the
 * record's defaults give an entry that names no markings or plates the plain pattern and black
 * plate colours.
 */
namespace Reefbite.ArtGen;

public enum Family { Goblin, Octopus, Tortoise }

public enum Pattern { Plain, Spots, Rings, Stripes, Glow }

/// <summary>The colours of one of the fifteen sharks.</summary>
public sealed record SharkLook(int Number, Family Family, string Back, string Belly, string Fin, string Feature,
    Pattern Pattern = Pattern.Plain, string PatternColor = "#FFFFFF", string Plate = "#000000", string PlateEdge = "#000000")
{
    /// <summary>
    /// Five looks for each family, numbered 1 to 15 in table order. Only the tortoises set Plate
    /// and PlateEdge, and only 7 to 10 set a pattern.
    /// </summary>
    public static readonly SharkLook[] All =
    [
        new(1, Family.Goblin, "#4F6D8F", "#F2F5F8", "#3E5877", "#E8E0C8"),
        new(2, Family.Goblin, "#1E9E62", "#D8F5C8", "#157A4A", "#F0E6B0"),
        new(3, Family.Goblin, "#C8283A", "#FFD9C8", "#961C2A", "#F5E2B8"),
        new(4, Family.Goblin, "#7B45C8", "#E6D8FF", "#5B2F9C", "#F5E8C0"),
        new(5, Family.Goblin, "#E6B021", "#FFF4C2", "#B8860F", "#FFFFFF"),
        new(6, Family.Octopus, "#F27A8E", "#FFE1E4", "#D95C72", "#FF9FB0"),
        new(7, Family.Octopus, "#1A9C9C", "#D2F5EF", "#137878", "#2EC4B6", Pattern.Spots, "#C8FFF4"),
        new(8, Family.Octopus, "#7A2E9E", "#EBD2F5", "#5A1F78", "#A456C8", Pattern.Rings, "#F2C94C"),
        new(9, Family.Octopus, "#F28322", "#FFE6C8", "#C9651A", "#FF9F4A", Pattern.Stripes, "#5A2A0A"),
        new(10, Family.Octopus, "#15171F", "#2A3140", "#0C0D12", "#1F2430", Pattern.Glow, "#3DF5FF"),
        new(11, Family.Tortoise, "#5E8A3A", "#E4EFC8", "#4A6E2C", "#6F9A44", Plate: "#4C6E2E", PlateEdge: "#2E4518"),
        new(12, Family.Tortoise, "#D9BE8A", "#FFF6E0", "#B89A66", "#C8A874", Plate: "#7A5230", PlateEdge: "#4A2E18"),
        new(13, Family.Tortoise, "#E9F2F8", "#FFFFFF", "#BFD6E6", "#D4E6F2", Plate: "#4A8FD1", PlateEdge: "#1F5A99"),
        new(14, Family.Tortoise, "#D2361E", "#FFC8A0", "#A8260F", "#E04A2A", Plate: "#1E1A1A", PlateEdge: "#FF8C42"),
        new(15, Family.Tortoise, "#5A2A8C", "#E6D2FF", "#45206C", "#6A34A0", Plate: "#F2C94C", PlateEdge: "#9C7A1E"),
    ];

    /// <summary>
    /// Comes from the enum member's name, so renaming Goblin would change this string too.
    /// </summary>
    public string FamilyName => Family.ToString().ToLowerInvariant();
    public string Material => $"Shark{Number}";
    /// <summary>
    /// Formed for every look whatever its family, so a goblin has a shell name as well.
    /// </summary>
    public string ShellMaterial => $"Shark{Number}_Shell";
}
