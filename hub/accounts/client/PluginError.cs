using System.Text;

namespace Wendlestrut.Hub;

/// <summary>The native plug-in's error strings: "ERROR_" and the code's name in capitals, words split by underscores.</summary>
public static class PluginError
{
    /// <summary>The string the hub reads back as this code; a code without a string of its own is a plain failure.</summary>
    public static string Of(AuthErrorCode code)
    {
        string candidate = "ERROR_" + Snake(code.ToString());
        return AuthOutcome.IntenalFirebaseStringToAuthError(candidate) == code ? candidate : "ERROR_INTERNAL_ERROR";
    }

    static string Snake(string name)
    {
        var snake = new StringBuilder(name.Length + 8);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]))
                snake.Append('_');
            snake.Append(char.ToUpperInvariant(name[i]));
        }
        return snake.ToString();
    }
}
