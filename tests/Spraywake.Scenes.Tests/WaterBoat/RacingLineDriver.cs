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
        float worst = 0f;
        int frames = (int)(maxSeconds * 60);
        for (int frame = 0; frame < frames && !GameConstants.isGameOver && !done(); frame++)
        {
            worst = MathF.Max(worst, Steer(race, line));
            race.Host.Frame();
        }
        race.Host.Input.Release(Key.A);
        race.Host.Input.Release(Key.D);
        return worst;
    }

    /// <summary>Holds or lets go of the steering keys for the next frame to ride the racing line; returns how far the craft is off it now.</summary>
    public static float Steer(Race race) => Steer(race, race.Layout.IdealOffset);

    /// <summary>Holds or lets go of the steering keys for the next frame to ride <paramref name="line"/>; returns how far the craft is off it now.</summary>
    public static float Steer(Race race, Func<float, float> line)
    {
        var input = race.Host.Input;
        var (distance, offset) = race.Where();
        float wanted = line(distance + race.Boat.Speed * LookAheadSeconds);
        float error = wanted - (offset + race.Sideways() * DriftSeconds);
        Hold(input, Key.D, error > Slack);
        Hold(input, Key.A, error < -Slack);
        return MathF.Abs(line(distance) - offset);
    }

    private static void Hold(Engine.Hosting.SimulatedInput input, Key key, bool held)
    {
        if (held)
            input.Hold(key);
        else
            input.Release(key);
    }
}
