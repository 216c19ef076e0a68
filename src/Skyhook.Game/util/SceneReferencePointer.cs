using Skyhook.Engine;

namespace Sources;

/// <summary>Makes its scene object findable through the scene reference registry; it does nothing else.</summary>
public sealed class SceneReferencePointer : Behaviour, ISceneReference
{
}
