using System.Reflection;

namespace Game.Tests.Platform;

/// <summary>
/// A process that started no platform has none: the game's files are never looked for in the
/// player's own data folder behind a tool's or a test's back.
/// </summary>
public class PlatformStartTests
{
    [Theory]
    [InlineData("Game.GamePlatform", "Current")]
    [InlineData("Game.DataDirectory", "Path")]
    public void Reading_the_platform_before_a_start_is_refused(string typeName, string property)
    {
        string? refusal = StaticFields.InFreshProcess(typeof(GamePlatform).Assembly, game =>
        {
            var getter = game.GetType(typeName, throwOnError: true)!
                .GetProperty(property, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!;
            try
            {
                getter.GetValue(null);
                return null;
            }
            catch (TargetInvocationException e) when (e.InnerException is InvalidOperationException refused)
            {
                return refused.Message;
            }
        });

        Assert.NotNull(refusal);
        Assert.Contains("GameBoot.Start", refusal);
    }
}
