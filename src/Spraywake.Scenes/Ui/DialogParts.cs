using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Ui;

/// <summary>A dialog made by <see cref="UiKit.Dialog"/>: the object to show and hide, its message and the row its buttons go in.</summary>
public sealed record DialogParts(GameObject Root, Text Message, Transform Buttons);
