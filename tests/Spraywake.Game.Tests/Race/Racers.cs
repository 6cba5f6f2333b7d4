using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Navigation;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;
using Spraywake.Game.Race;

namespace Spraywake.Game.Tests.Race;

/// <summary>
/// Racers and track volumes put into a loaded <see cref="RaceScene"/>, and the way to "GO". The
/// volumes are real trigger boxes, the racers real bodies, so every contact is a physics contact.
/// </summary>
internal static class Racers
{
    /// <summary>A trigger box with the tag, as the course's finish, checkpoint and hazard volumes are.</summary>
    public static BoxCollider Volume(RaceScene race, string tag, Vector3 position, Vector3 size)
    {
        var volume = race.Scene.CreateGameObject(tag);
        volume.Tag = tag;
        volume.Transform.Position = position;
        var box = volume.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A self-running racer on the selected craft, facing <paramref name="yaw"/> degrees.</summary>
    public static PlayerBike Bike(RaceScene race, Vector3 position, float yaw = 0f, float speed = 10f)
    {
        var craft = race.Controller.bike[GameConstants.carNo - 1];
        craft.Transform.Position = position;
        craft.Transform.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
        Body(craft);
        craft.AddComponent<Animator>();
        var bike = craft.AddComponent<PlayerBike>();
        bike.gamePlayScript = race.Controller;
        bike.gameOverScript = race.Controller.gameOverScript;
        bike.speed = speed;
        return bike;
    }

    /// <summary>
    /// A rival steered by its agent after a target that runs the level's path on a lane
    /// <paramref name="lane"/> units right of it from "GO"; both start at the lane's start.
    /// </summary>
    public static OpponentController Rival(RaceScene race, float lane, float speed = 18f)
    {
        var path = race.Controller.Path[GameConstants.levelNo - 1];
        var tangent = path.GetTangentAtDistance(0f);
        var start = path.GetPointAtDistance(0f) + Vector3.Normalize(Vector3.Cross(Vector3.UnitY, tangent)) * lane;

        var target = race.Scene.CreateGameObject("RivalTarget");
        // Added to a running scene, the follower starts a run at once; it is turned off and put back.
        var follower = target.AddComponent<CoursePathFollower>();
        follower.Enabled = false;
        follower.Speed = speed;
        follower.LateralOffset = lane;
        target.Transform.Position = start;
        target.AddComponent<RivalPacer>().gameplay = race.Controller;

        var rival = race.Scene.CreateGameObject("Rival");
        rival.Transform.Position = start;
        rival.Transform.Rotation = Transform.LookRotation(tangent, Vector3.UnitY);
        Body(rival);
        rival.AddComponent<Animator>();
        var agent = rival.AddComponent<NavAgent>();
        agent.Speed = speed * 1.5f;
        agent.Acceleration = 60f;
        agent.AngularSpeed = 240f;
        rival.AddComponent<Nav>().target = target.Transform;
        var opponent = rival.AddComponent<OpponentController>();
        opponent.gamePlayScript = race.Controller;
        opponent.gameOverScript = race.Controller.gameOverScript;
        return opponent;
    }

    /// <summary>Confirms the objective and runs up to the frame that shows "GO".</summary>
    public static void ToGo(RaceScene race)
    {
        race.Controller.Ok_Button_For_GameObjective();
        race.FramesUntil(() => race.GetReady.Content == "GO");
    }

    /// <summary>How often the result screen has carried out a failure: each pays the level's fail reward into a store that began empty.</summary>
    public static int Failures(RaceScene race) =>
        race.Host.Runtime.Preferences.GetInt("cash") / LevelConstants.level_Fail_Reward[GameConstants.levelNo - 1];

    /// <summary>A kinematic body with a 1 m box that never sleeps, so it feels every volume it meets.</summary>
    private static void Body(GameObject racer)
    {
        var body = racer.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.CanSleep = false;
        racer.AddComponent<BoxCollider>().Size = Vector3.One;
    }
}
