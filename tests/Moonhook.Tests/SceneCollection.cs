namespace Moonhook.Tests;

/// <summary>Tests that run the game scene share its single game manager, so they never run side by side.</summary>
[CollectionDefinition("scene", DisableParallelization = true)]
public sealed class SceneCollection;
