using System.CommandLine;
using Shanhe.Dev.Gallery;
using Shanhe.Game.Art;

var folder = new Argument<string>("DIR");
var only = new Option<string>("--only") { DefaultValueFactory = _ => "" };
var gallery = new Command("gallery", "Writes contact sheets of all art.") { folder, only };
gallery.SetAction(parsed => ArtSheets.Write(new ArtCatalog(), parsed.GetRequiredValue(folder), parsed.GetRequiredValue(only), Console.Out));
return new RootCommand("Shanhe's development tool.") { gallery }.Parse(args).Invoke();
