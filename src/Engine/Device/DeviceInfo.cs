using System.Security.Cryptography;
using System.Text;
using Lanxiao.Engine.Storage;

namespace Lanxiao.Engine.Device;

/// <param name="Id">32 hexadecimal digits that stay the same from run to run.</param>
public sealed record DeviceInfo(string Id, string Name, string Type)
{
    const int IdLength = 32;
    const string MachineIdPath = "/etc/machine-id";

    internal static DeviceInfo Load(string idPath, DurableWriter writer)
    {
        string id = File.Exists(idPath) ? File.ReadAllText(idPath).Trim() : "";
        if (id.Length != IdLength)
        {
            id = DeriveId();
            writer.TryWrite(idPath, Encoding.ASCII.GetBytes(id));
        }
        return new DeviceInfo(id, Environment.MachineName, "Desktop");
    }

    // Derived, so that the device's accounts can be found after a reinstallation; stored, so that renaming the machine changes nothing.
    static string DeriveId()
    {
        string machine = File.Exists(MachineIdPath) ? File.ReadAllText(MachineIdPath) : "";
        string profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        long profileMade = OperatingSystem.IsLinux() || profile == "" ? 0 : Directory.GetCreationTimeUtc(profile).Ticks;
        string facts = $"lanxiao/{machine}/{Environment.MachineName}/{Environment.UserName}/{profileMade}";
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(facts)))[..IdLength];
    }
}
