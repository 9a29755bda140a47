using System.Globalization;
using Brindlewood.WebService;

// dotnet run --project src/WebService [-- --data-dir DIR]                      serves (ASPNETCORE_URLS says where)
// dotnet run --project src/WebService -- add-code CODE COINS --uses N [...]   adds or changes a code
// dotnet run --project src/WebService -- list-codes                            lists the codes
ServiceOptions options;
try { options = ServiceOptions.Parse(args); }
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
if (options.Rest.Count > 0 && !options.Rest[0].StartsWith('-'))
    return AdminCommands.Run(options, Console.Out, Console.Error, TimeProvider.System);
var app = WebServiceApp.Build(options);
Console.WriteLine("Brindlewood web service: data in " + options.DataDirectory.ToString(CultureInfo.InvariantCulture));
await app.RunAsync();
return 0;
