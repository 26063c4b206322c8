namespace Tarvex.Assets;

/// <summary>Supplies a settings asset that is not packaged.</summary>
public delegate TInterface? LoadFunc<out TInterface>(string resourcePath) where TInterface : class;

/// <summary>Supplies a settings asset that is not packaged, to an asynchronous load.</summary>
public delegate Task<TInterface?> LoadAsyncFunc<TInterface>(string resourcePath, CancellationToken cancellationToken)
    where TInterface : class;
