namespace Game.Desktop;

/// <summary>The command line asked for something the game does not know or cannot do; the message says what.</summary>
public sealed class CommandLineException(string message) : ArgumentException(message);
