/*
 * Checks the 3D detail row of the settings from both sides: presses on the row must reach the
 * label, the renderer and the store together, and a stored value must reach the renderer when
 * GameSetup.Install runs at the next start. The scale is a percentage in steps of five from 50 to
 * 100, with auto one step below 50.
 */
using Spraywake.Engine.Rendering;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using static Spraywake.Scenes.MainMenu.MainMenuPanel;

namespace Spraywake.Scenes.Tests.Menus;

/// <summary>The settings' 3D detail row: its steps, its ends, what it keeps and what the next start reads.</summary>
[Collection(GameStateCollection.Name)]
public sealed class RenderScaleSettingTests
{
    [Fact]
    public void The_row_steps_from_auto_to_full_size_is_used_at_once_and_kept()
    {
        using var menu = new MenuHost().OpenMenu();
        var store = menu.Runtime.Preferences;
        menu.Host.ClickButton(SettingsButton);
        string Shown() => menu.Find(RenderScaleRow + " Value").GetComponent<Text>()!.Content;
        Assert.Equal("75%", Shown());

        // Five steps down to the lowest scale, then auto, where a further press stays.
        for (int i = 0; i < 7; i++)
            menu.Host.ClickButton(RenderScaleRow + " Down");
        Assert.Equal("Auto", Shown());
        // The fallback of -1 tells a stored auto from a key that was never written.
        Assert.Equal((RenderScale.Auto, RenderScale.Auto), (store.GetInt(PreferenceKeys.RenderScale, -1), menu.Runtime.Rendering.Scale));

        menu.Host.ClickButton(RenderScaleRow + " Up");
        Assert.Equal(("50%", 50), (Shown(), menu.Runtime.Rendering.Scale));
        // Ten presses climb from 50 to 100; the last two must stay there.
        for (int i = 0; i < 12; i++)
            menu.Host.ClickButton(RenderScaleRow + " Up");
        Assert.Equal(("100%", 100, 100), (Shown(), store.GetInt(PreferenceKeys.RenderScale), menu.Runtime.Rendering.Scale));
    }

    [Fact]
    public void The_row_shows_the_scale_in_use_when_the_command_line_chose_another()
    {
        using var menu = new MenuHost().OpenMenu();
        // Set on the renderer alone, leaving the store untouched. The press must step from the 60
        // in use to 65; stepping from the default 75 would give 80.
        menu.Runtime.Rendering.Scale = 60;
        menu.Host.ClickButton(SettingsButton);
        Assert.Equal("60%", menu.Find(RenderScaleRow + " Value").GetComponent<Text>()!.Content);
        menu.Host.ClickButton(RenderScaleRow + " Up");
        Assert.Equal(65, menu.Runtime.Preferences.GetInt(PreferenceKeys.RenderScale));
    }

    [Theory]
    // Stored (null: absent), and the scale the renderer is given at the start.
    [InlineData(null, RenderScale.Default)]
    [InlineData(0, RenderScale.Auto)]
    [InlineData(90, 90)]
    [InlineData(73, 75)]
    [InlineData(30, 50)]
    [InlineData(-40, 50)]
    [InlineData(250, 100)]
    public void The_next_start_gives_the_renderer_the_stored_scale_on_its_steps_and_in_range(int? stored, int used)
    {
        using var runtime = new Engine.Runtime(new Engine.RuntimeOptions { LogToConsole = false });
        if (stored is { } value)
            runtime.Preferences.SetInt(PreferenceKeys.RenderScale, value);

        // Install reads the store, so the value has to be written before it. Only 0 means auto:
        // -40 and 30 rise to 50, 250 drops to 100, and 73 goes to the nearest step, 75.
        GameSetup.Install(runtime);

        Assert.Equal(used, runtime.Rendering.Scale);
    }
}
