namespace Zeltrak.Engine.Rendering;

/// <summary>Particles let out all at once, some seconds into each of an emitter's rounds.</summary>
public readonly record struct Burst(int Count, float Time = 0f);
