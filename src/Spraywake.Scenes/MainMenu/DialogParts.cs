using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.MainMenu;

/// <summary>A dialog made by <see cref="MenuKit.Dialog"/>: the object to show and hide, its message and the row its buttons go in.</summary>
public sealed record DialogParts(GameObject Root, Text Message, Transform Buttons);
