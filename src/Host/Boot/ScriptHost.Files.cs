using System.Collections;

namespace ScriptAdapter;

public static partial class ScriptHost
{
    /// <summary>
    /// Loads the image at an address, with the signature that lies beside it and the symbols that lie in the shipped folder.
    /// Without all three nothing is loaded.
    /// </summary>
    public static IEnumerator LoadAssembly(string fileName, Action? complete)
    {
        byte[]? image = null;
        yield return AssetBundleLoader.LoadByteAsset(fileName, (_, bytes) => image = bytes);
        if (image is null)
        {
            EngineLog.Error("Load Assembly Error");
            yield break;
        }

        byte[]? signature = null;
        yield return AssetBundleLoader.LoadByteAsset(fileName + LogicSignature.Extension, (_, bytes) => signature = bytes);
        if (!LogicSignature.Admits(image, signature))
        {
            yield break;
        }

        byte[]? symbols = null;
        string symbolsFile = Path.Combine(App.Current.ShippedDirectory, Path.ChangeExtension(fileName, ".pdb"));
        yield return AssetBundleLoader.LoadByteAsset(symbolsFile, (_, bytes) => symbols = bytes);
        if (symbols is null)
        {
            EngineLog.Error("Load PDB Error");
            yield break;
        }
        LoadAssembly(image, symbols, complete);
    }
}
