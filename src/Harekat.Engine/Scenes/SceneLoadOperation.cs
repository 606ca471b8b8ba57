namespace Harekat.Engine;

/// <summary>
/// A background scene load. Progress rises to 0.9 while the scene is built and stays there until
/// <see cref="AllowSceneActivation"/> is set; the scene then replaces the running one at the end of
/// a frame and progress becomes 1.
/// </summary>
public sealed class SceneLoadOperation
{
    private volatile bool built;
    private volatile Exception? buildError;

    internal SceneLoadOperation(Scene scene) => Scene = scene;

    public Scene Scene { get; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1f : built ? 0.9f : 0f;
    internal bool Built => built;
    internal Exception? BuildError => buildError;
    internal Task? Worker { get; set; }

    internal void MarkBuilt() => built = true;
    internal void MarkFailed(Exception e) { buildError = e; built = true; }
}
