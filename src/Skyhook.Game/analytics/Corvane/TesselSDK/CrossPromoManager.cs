using Skyhook.Engine;

namespace Corvane.TesselSDK;

/// <summary>The SDK's cross-promotion manager; present on the SDK object, it offers nothing in this build.</summary>
public sealed class CrossPromoManager : Behaviour;
