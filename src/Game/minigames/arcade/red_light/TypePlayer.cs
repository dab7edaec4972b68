namespace Orvalen.RedLight;

/// <summary>The runner's last running direction, which decides where a banana peel flies.</summary>
public enum TypePlayer
{
    RIGHT = 0,
    LEFT = 1,
    TOP = 2,
}
