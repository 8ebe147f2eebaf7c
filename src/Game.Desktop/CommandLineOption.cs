namespace Game.Desktop;

/// <summary>One option of the command line: its name, the name of its value (null for a switch), its help line, and what it sets.</summary>
public sealed record CommandLineOption(string Name, string? Value, string Help, Action<CommandLine, string?> Apply);
