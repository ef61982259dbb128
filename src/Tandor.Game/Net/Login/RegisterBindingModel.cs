namespace Tandor.Game.Net;

/// <summary>The body of a registration request.</summary>
public sealed class RegisterBindingModel
{
    public string? Email { get; set; }

    public string? Password { get; set; }

    public string? ConfirmPassword { get; set; }

    public string? NickName { get; set; }
}
