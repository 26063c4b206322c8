namespace Tarvex.Authentications.TarvexAuth.AuthProvider;

/// <summary>The provider that replaces <typeparamref name="TProvider"/>'s sign-in inside an authoring tool.</summary>
internal sealed class EditorMode<TProvider> where TProvider : IAuthProvider
{
    private IAuthProvider? _editorModeImpl;

    /// <summary>Null in a player's build.</summary>
    public static IAuthProvider? Replacement =>
        TarvexConfig.Platform.IsEditor ? HostLocal<EditorMode<TProvider>>.Value._editorModeImpl : null;

    public static void Inject(IAuthProvider provider) => HostLocal<EditorMode<TProvider>>.Value._editorModeImpl = provider;
}
