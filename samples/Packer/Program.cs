using System.Reflection;
using Packer;
using Packer.Catalogue;
using Packer.Games;

if (args is not [var target] || target.StartsWith('-'))
{
    Console.Error.WriteLine("Usage: Packer OUTPUT-FOLDER\nPacks the sample game and the store catalogue, if their sources changed.");
    return 2;
}

var samples = Assembly.GetExecutingAssembly().GetCustomAttributes<AssemblyMetadataAttribute>()
    .Single(entry => entry.Key == "SamplesFolder").Value!;
using var output = new OutputFolder(target);
output.Refresh("game", Path.Combine(samples, "Game"), GamePacker.Pack);
output.Refresh("catalogue", Path.Combine(samples, "Catalogue"), CataloguePacker.Pack);
return 0;
