namespace Tarvex.Authentications.AuthSessionManagement;

/// <summary>How long a stored value lives: until the next session starts, or as long as the application.</summary>
public enum DataScope
{
    Session,
    Application,
}
