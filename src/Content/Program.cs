if (args is not ["sheets", "--out", string folder, .. { Length: <= 1 } filter])
{
    Console.Error.WriteLine("Usage: Lanxiao.Content sheets --out DIR [PART-OF-PATH]");
    return 2;
}
foreach (string file in Studio.All.SelectMany(studio => ContactSheet.Write(studio, filter.FirstOrDefault(""), folder)))
{
    Console.WriteLine(file);
}
return 0;
