using Spraywake.Engine.Input;
using Spraywake.Game.Core;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>
/// Drives a race along its course's racing line, or another line, with the steering keys, as a steady player would:
/// it looks half a second ahead, allows for its own sideways drift, and holds A or D while the
/// craft is off the line by more than a hand's width.
/// </summary>
internal static class RacingLineDriver
{
    private const float LookAheadSeconds = 0.5f;
    private const float DriftSeconds = 0.35f;
    private const float Slack = 0.3f;

    /// <summary>Drives until the race is decided or <paramref name="maxSeconds"/> have passed; returns the worst miss of the line.</summary>
    public static float Drive(Race race, double maxSeconds = 200) => Follow(race, race.Layout.IdealOffset, () => false, maxSeconds);

    /// <summary>
    /// Drives along <paramref name="line"/> (the offset wanted at each distance) until the race is
    /// decided, <paramref name="done"/> holds or <paramref name="maxSeconds"/> have passed; returns the worst miss of that line.
    /// </summary>
    public static float Follow(Race race, Func<float, float> line, Func<bool> done, double maxSeconds = 200)
    {
        var input = race.Host.Input;
        float worst = 0f;
        int frames = (int)(maxSeconds * 60);
        for (int frame = 0; frame < frames && !GameConstants.isGameOver && !done(); frame++)
        {
            var (distance, offset) = race.Where();
            worst = MathF.Max(worst, MathF.Abs(line(distance) - offset));
            float wanted = line(distance + race.Boat.Speed * LookAheadSeconds);
            float error = wanted - (offset + race.Sideways() * DriftSeconds);
            Hold(input, Key.D, error > Slack);
            Hold(input, Key.A, error < -Slack);
            race.Host.Frame();
        }
        input.Release(Key.A);
        input.Release(Key.D);
        return worst;
    }

    private static void Hold(Engine.Hosting.SimulatedInput input, Key key, bool held)
    {
        if (held)
            input.Hold(key);
        else
            input.Release(key);
    }
}
