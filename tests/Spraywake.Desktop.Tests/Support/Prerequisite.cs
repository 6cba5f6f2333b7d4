namespace Spraywake.Desktop.Tests.Support;

/// <summary>What a desktop test needs from the machine: without it the test skips, but under CI it fails.</summary>
public static class Prerequisite
{
    public static bool UnderCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <param name="unavailable">Why the thing is missing, or null when it is there.</param>
    public static void Require(string? unavailable, string needed)
    {
        if (unavailable is null)
            return;
        if (UnderCi)
            Assert.Fail($"The desktop tests need {needed} under CI, but {unavailable}.");
        Skip.If(true, $"No {needed} here: {unavailable}.");
    }
}
