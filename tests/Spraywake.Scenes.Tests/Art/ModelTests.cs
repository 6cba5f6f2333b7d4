/*
 * Builds models by name from the art catalogue on a headless stage and checks what can be measured
 * of them: size, triangle counts, winding, part names, materials and mesh sharing. The
 * catalogue-wide theories take their names from Pieces, and Build turns a name back into a model
 * through the same catalogue, so a new entry is tested as soon as it is listed. MeshFacts does the
 * measuring. Each test makes its own ArtStage, and with it its own scene and art cache, so nothing
 * built in one test reaches another.
 */
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.Tests.Art;

/// <summary>
/// A new catalogue piece needs a row in Expectations unless a prefix there already covers it. Sizes
/// are checked on the model's largest side, whichever axis that is, and budgets on the triangles
/// visible as built.
/// </summary>
public class ModelTests
{
    // Budget share (triangles shown as built) and the plausible span of the largest side, in metres.
    private static readonly (string Prefix, int Budget, float MinSize, float MaxSize)[] Expectations =
    [
        ("Ridden craft", 1500, 2.8f, 4f),
        ("Ridden rival", 1500, 2.8f, 4f),
        ("Craft", 900, 2.8f, 4f),
        ("Rival craft", 900, 2.8f, 4f),
        ("Rider", 600, 1.1f, 1.7f),
        ("Rival rider", 600, 1.1f, 1.7f),
        ("Pace boat", 900, 4.5f, 7f),
        ("Checkpoint", 400, 6f, 9f),
        ("Night checkpoint", 400, 6f, 9f),
        ("Coin", 120, 0.6f, 1.2f),
        ("Night coin", 120, 0.6f, 1.2f),
        ("Sparkle", 60, 0.3f, 1f),
        ("Ramp", 200, 7.5f, 9f),
        ("Speed up", 200, 2f, 4f),
        ("Reverse control", 200, 2f, 4f),
        ("Buoy", 200, 2f, 3.5f),
        ("Night buoy", 200, 2f, 3.5f),
        ("Barrel", 200, 1f, 2f),
        ("Rocks", 200, 2f, 5f),
        ("Finish gate", 300, 25f, 35f),
        // The fans are separate children so they can jump, which costs more than one mesh would.
        ("Crowd stand", 500, 6f, 12f),
        ("Island", 300, 15f, 40f),
        ("Palm tree", 300, 5f, 10f),
        ("Beach rocks", 300, 2f, 6f),
        ("Hill", 300, 25f, 60f),
        ("Hut", 300, 3f, 7f),
        ("Pier", 300, 15f, 25f),
        ("Boathouse", 300, 8f, 14f),
        ("Lighthouse", 300, 12f, 20f),
        ("Night lighthouse", 300, 12f, 20f),
        ("Showcase stand", 300, 6f, 12f),
    ];

    /// <summary>
    /// Only names are handed to the theories, so a failing case shows which piece it was and each
    /// case builds its model on its own stage.
    /// </summary>
    public static TheoryData<string> Pieces => new(ArtCatalog.All.Select(p => p.Name));

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_model_has_a_plausible_size_and_keeps_to_its_triangle_budget(string name)
    {
        // The match starts at the first letter and minds case, so "Ridden craft 1" fits "Ridden
        // craft" but not "Craft". Exactly one row must fit: a piece without a row fails here, and
        // so does one that two rows claim.
        var expected = Expectations.Where(e => name.StartsWith(e.Prefix, StringComparison.Ordinal)).ToList();
        Assert.Single(expected);
        using var stage = new ArtStage();

        var model = Build(stage, name);

        var (min, max) = ModelBounds.Of(model);
        var size = max - min;
        // A side of a centimetre or less fails even when the largest side is in range, which
        // catches a model collapsed along one axis.
        Assert.All([size.X, size.Y, size.Z], side => Assert.True(side > 0.01f, $"{name} is flat: {size}"));
        float largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        Assert.InRange(largest, expected[0].MinSize, expected[0].MaxSize);
        // The lower bound of 1 catches a model that shows nothing, which would otherwise pass any
        // budget.
        Assert.InRange(MeshFacts.VisibleTriangles(model), 1, expected[0].Budget);
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_mesh_is_well_formed_with_normals_that_agree_with_its_winding(string name)
    {
        using var stage = new ArtStage();
        foreach (var mesh in MeshFacts.Meshes(Build(stage, name)))
        {
            // One index picks a position, a normal and a colour together, so the three arrays must
            // be equally long. These checks come before the triangle loop because it reads the
            // arrays through those same indices.
            int count = mesh.Vertices.Length;
            Assert.Equal(count, mesh.Normals.Length);
            Assert.Equal(count, mesh.Colors.Length);
            Assert.Equal(0, mesh.Triangles.Length % 3);
            Assert.All(mesh.Triangles, index => Assert.InRange(index, 0, count - 1));
            for (int i = 0; i < mesh.TriangleCount; i++)
            {
                var winding = MeshFacts.WindingNormal(mesh, i);
                // The cross product's length is twice the triangle's area. A triangle without area
                // has no direction to compare, so it is reported here before the normals are
                // tested against it.
                Assert.True(winding.Length() > 1e-7f, $"{mesh.Name}: triangle {i} has no area");
                foreach (int corner in mesh.Triangles.AsSpan(i * 3, 3))
                {
                    Assert.InRange(mesh.Normals[corner].Length(), 0.99f, 1.01f);
                    // A corner's normal may lean away from the face where shading is smooth, so it
                    // need only lie within 90 degrees of the winding normal, not equal it.
                    Assert.True(Vector3.Dot(mesh.Normals[corner], winding) > 0, $"{mesh.Name}: triangle {i} winds against its normal");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_mesh_faces_outward(string name)
    {
        // A closed shape with hollows has some faces that look toward its middle, which is why the
        // outward share need only pass one half while the enclosed volume must be positive.
        using var stage = new ArtStage();
        foreach (var mesh in MeshFacts.Meshes(Build(stage, name)))
        {
            // Every part is a closed solid, so an outward surface encloses a positive volume,
            Assert.True(MeshFacts.SignedVolume(mesh) > 0, $"{mesh.Name} is inside out");
            // and most of its faces look away from its middle.
            Assert.True(MeshFacts.OutwardShare(mesh) > 0.5f, $"{mesh.Name}: most faces look inward");
        }
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_coarse_stand_in_has_fewer_triangles_and_the_same_outline(string name)
    {
        using var stage = new ArtStage();
        foreach (var mesh in MeshFacts.Meshes(Build(stage, name)))
        {
            if (mesh.Coarse is not { } coarse)
                continue;
            Assert.True(coarse.TriangleCount < mesh.TriangleCount, $"{coarse.Name} has no fewer triangles than {mesh.Name}");
            var size = mesh.BoundsMax - mesh.BoundsMin;
            // The slack is a fifth of the largest side: a mesh 4 m long lets each of its two
            // bounding corners move by up to 0.8 m.
            float slack = 0.2f * MathF.Max(size.X, MathF.Max(size.Y, size.Z));
            Assert.True(Vector3.Distance(mesh.BoundsMin, coarse.BoundsMin) <= slack && Vector3.Distance(mesh.BoundsMax, coarse.BoundsMax) <= slack,
                $"{coarse.Name} spans {coarse.BoundsMin}..{coarse.BoundsMax}, not about {mesh.BoundsMin}..{mesh.BoundsMax}");
        }
    }

    /// <summary>
    /// Guards the two measures used by the outward test: if they stopped telling inside from
    /// outside, that test could pass for any mesh.
    /// </summary>
    [Fact]
    public void The_outward_checks_catch_a_mesh_turned_inside_out()
    {
        using var stage = new ArtStage();
        var mesh = CoinModels.Coin(stage.Art, null, night: false).GetComponentsInChildren<MeshRenderer>().Single().Mesh!;
        // The indices are copied because they are about to be changed, and the coin's own mesh
        // must keep its winding. The vertices are only read. Swapping the last two corners of a
        // triangle, (0, 1, 2) to (0, 2, 1), reverses its normal without moving anything.
        var flipped = new Mesh("flipped") { Triangles = [.. mesh.Triangles] };
        flipped.Vertices = mesh.Vertices;
        for (int i = 0; i < flipped.Triangles.Length; i += 3)
            (flipped.Triangles[i + 1], flipped.Triangles[i + 2]) = (flipped.Triangles[i + 2], flipped.Triangles[i + 1]);

        Assert.True(MeshFacts.SignedVolume(flipped) < 0);
        Assert.True(MeshFacts.OutwardShare(flipped) < 0.5f);
    }

    [Theory]
    [InlineData("Craft")]
    [InlineData("Rider")]
    public void The_four_choices_each_have_their_own_main_colour(string kind)
    {
        using var stage = new ArtStage();
        // The colours compared are those covering the most surface, so a difference in trim alone
        // does not make two choices distinct.
        var colors = Enumerable.Range(1, 4).Select(i => MeshFacts.MainColor(Build(stage, $"{kind} {i}"))).ToList();

        // Each pair is compared once. Two colours that differ only by 0.3 in red are far enough
        // apart; a difference of 0.2 is not.
        for (int a = 0; a < colors.Count; a++)
            for (int b = a + 1; b < colors.Count; b++)
                Assert.True(MeshFacts.Distance(colors[a], colors[b]) > 0.25f, $"{kind} {a + 1} and {b + 1} look alike: {colors[a]} and {colors[b]}");
    }

    [Fact]
    public void A_seated_rider_holds_the_grips_of_every_craft()
    {
        using var stage = new ArtStage();
        for (int craft = 0; craft < CraftStyle.Player.Count; craft++)
        {
            var model = RiddenCraft.Build(stage.Art, null, craft, 0);
            var bars = model.Transform.Find(CraftModels.HandlebarsPart)!;
            var rider = model.Transform.Find($"{CraftModels.SeatAnchor}/{RiddenCraft.RiderName}")!;
            foreach (var (forearm, side) in new[] { (RiderJoints.ForearmL, -1f), (RiderJoints.ForearmR, 1f) })
            {
                // The hand is taken as a point 4 cm past the forearm's end, down the joint's own Y
                // axis, and brought into world space so that the pose of the whole arm counts.
                var hand = Joint(rider, forearm).TransformPoint(new Vector3(0, -RiderJoints.ForearmLength - 0.04f, 0));
                // The side, -1 or 1, mirrors the grip's X offset, pairing the left forearm with
                // the grip on the negative side of the bars.
                var grip = bars.TransformPoint(new Vector3(side * CraftModels.GripOffset.X, 0, 0));
                Assert.True(Vector3.Distance(hand, grip) < 0.12f, $"craft {craft + 1}: {forearm} is {Vector3.Distance(hand, grip):F2} m from its grip");
            }
        }
    }

    [Fact]
    public void The_rider_is_jointed_as_the_skeleton_says()
    {
        using var stage = new ArtStage();
        var rider = RiderModels.Build(stage.Art, null, 0);

        foreach (var joint in RiderJoints.All)
        {
            var node = Joint(rider.Transform, joint.Name);
            // A joint without a parent in the skeleton must hang directly from the model's root,
            // which bears the rider's name.
            Assert.Equal(joint.Parent ?? rider.Name, node.Parent!.gameObject.Name);
            Assert.Equal(joint.Pivot, node.LocalPosition);
            Assert.NotNull(node.gameObject.GetComponent<MeshRenderer>());
        }
    }

    [Theory]
    [InlineData("Craft 1", "Seat")]
    [InlineData("Craft 1", "Handlebars")]
    [InlineData("Ridden craft 1", "Seat/Rider/Hips/Torso/Head")]
    [InlineData("Pace boat", "Flag")]
    [InlineData("Speed up", "Symbol")]
    [InlineData("Reverse control", "Symbol")]
    [InlineData("Buoy", "Lamp")]
    [InlineData("Lighthouse", "Lamp")]
    [InlineData("Crowd stand", "Fan 10")]
    [InlineData("Showcase stand", "Turntable/Mount")]
    public void The_parts_other_code_moves_are_there_by_name(string name, string path)
    {
        // The paths are written out rather than taken from the model classes' constants, so
        // renaming a part fails here even when its constant changes with it.
        using var stage = new ArtStage();
        Assert.NotNull(Build(stage, name).Transform.Find(path));
    }

    [Fact]
    public void A_checkpoint_shows_one_look_at_a_time_and_hides_its_burst()
    {
        using var stage = new ArtStage();
        var ring = CheckpointModels.Build(stage.Art, null, night: false);
        // Asks for activity in the whole hierarchy, so a look under a hidden parent counts as
        // hidden.
        bool Shown(string part) => ring.Transform.Find(part)!.gameObject.ActiveInHierarchy;

        Assert.Equal((true, false, false), (Shown(CheckpointModels.ReadyLook), Shown(CheckpointModels.PassedLook), Shown(CheckpointModels.BurstEffect)));
        CheckpointModels.SetPassed(ring, true);
        Assert.Equal((false, true), (Shown(CheckpointModels.ReadyLook), Shown(CheckpointModels.PassedLook)));
        // Setting the ring back must restore the ready look, so the switch has to work both ways.
        CheckpointModels.SetPassed(ring, false);
        Assert.Equal((true, false), (Shown(CheckpointModels.ReadyLook), Shown(CheckpointModels.PassedLook)));
    }

    [Theory]
    [InlineData("Buoy", "Lamp")]
    [InlineData("Lighthouse", "Lamp")]
    [InlineData("Checkpoint", "Ready")]
    [InlineData("Coin", "Disc")]
    public void Night_parts_give_off_light_and_day_parts_do_not(string name, string part)
    {
        using var stage = new ArtStage();
        Material Look(bool night)
        {
            // The last arm serves "Coin"; a new case needs its own arm or it would be tested as a
            // coin.
            var model = name switch
            {
                "Buoy" => HazardModels.Buoy(stage.Art, null, night),
                "Lighthouse" => HarbourModels.Lighthouse(stage.Art, null, night),
                "Checkpoint" => CheckpointModels.Build(stage.Art, null, night),
                _ => CoinModels.Coin(stage.Art, null, night),
            };
            return model.Transform.Find(part)!.gameObject.GetComponent<MeshRenderer>()!.Material!;
        }

        Assert.NotEqual(Color.Black, Look(night: true).Emission);
        Assert.Equal(Color.Black, Look(night: false).Emission);
        // Black emission alone is not enough by day: the part must not use the emissive shader
        // either.
        Assert.NotEqual(ShaderKind.Emissive, Look(night: false).Shader);
    }

    [Fact]
    public void Copies_share_meshes_within_a_scene_but_not_across_scenes()
    {
        using var first = new ArtStage();
        using var second = new ArtStage();
        Mesh CraftHull(ArtStage stage) =>
            CraftModels.Build(stage.Art, null, 2).Transform.Find(CraftModels.HullPart)!.gameObject.GetComponent<MeshRenderer>()!.Mesh!;

        var hull = CraftHull(first);
        // Counted after the first craft is built, so the second build must add no mesh at all, not
        // just reuse the hull.
        int meshes = first.Art.MeshCount;

        Assert.Same(hull, CraftHull(first));
        Assert.Equal(meshes, first.Art.MeshCount);
        Assert.NotSame(hull, CraftHull(second));
    }

    [Fact]
    public void A_busy_race_leaves_a_quarter_of_the_frame_budget_for_water_and_effects()
    {
        // Everything a crowded course might show at once, all in view.
        (string Name, int Count)[] course =
        [
            ("Ridden craft 1", 1), ("Ridden rival 1", 1), ("Ridden rival 2", 1), ("Ridden rival 3", 1), ("Pace boat", 1),
            ("Night checkpoint", 12), ("Night coin", 80), ("Ramp", 4), ("Speed up", 4), ("Reverse control", 4),
            ("Night buoy", 10), ("Barrel", 10), ("Rocks 1", 10), ("Finish gate", 1), ("Crowd stand", 1),
            ("Island 1", 6), ("Palm tree", 12), ("Hill 1", 4), ("Beach rocks", 8), ("Hut", 3),
        ];
        using var stage = new ArtStage();

        // Each kind is built once and its visible triangles multiplied by its count. Night coins
        // show how counts weigh: 80 of them at their full budget of 120 would take 9,600
        // triangles.
        int total = course.Sum(entry => entry.Count * MeshFacts.VisibleTriangles(Build(stage, entry.Name)));

        Assert.InRange(total, 1, 45_000);
    }

    /// <summary>
    /// Needs the exact catalogue name and throws when it is missing or listed twice.
    /// </summary>
    private static GameObject Build(ArtStage stage, string name) =>
        ArtCatalog.All.Single(p => p.Name == name).Build(stage.Art, null);

    /// <summary>
    /// Searches the nodes that carry a mesh renderer, at any depth, and throws unless exactly one
    /// has the name.
    /// </summary>
    private static Transform Joint(Transform rider, string name) =>
        rider.gameObject.GetComponentsInChildren<MeshRenderer>().Select(r => r.transform).Single(t => t.gameObject.Name == name);
}
