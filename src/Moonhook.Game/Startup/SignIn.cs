namespace Moonhook.Game.Startup;

/// <summary>The platform's game-service sign-in; only a success flag and a user name come back.</summary>
public interface ISignIn
{
    void Login(Action<bool, string?> onLoginSuccess);
}

/// <summary>The desktop has no game service: signing in is local and succeeds at once.</summary>
public sealed class LocalSignIn : ISignIn
{
    public void Login(Action<bool, string?> onLoginSuccess) => onLoginSuccess(true, Environment.UserName);
}
