namespace Tarvex.Marketings.TarvexAds;

/// <summary>The base of a mediation's settings asset.</summary>
public abstract class MediationSettings<T> : ZombieObject<T> where T : MediationSettings<T>;
