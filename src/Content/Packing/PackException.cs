namespace Lanxiao.Content.Packing;

/// <summary>A fault in the content or the options, told in one line.</summary>
sealed class PackException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Runs a recipe's code, and names the recipe if it throws.</summary>
    public static T Naming<T>(string recipe, Func<T> make)
    {
        try
        {
            return make();
        }
        catch (Exception error) when (error is not PackException)
        {
            throw new PackException($"\"{recipe}\" could not be made: {error.GetBaseException().Message}", error);
        }
    }
}
