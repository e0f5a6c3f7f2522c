global using System.Numerics;
global using Shanhe.Core.Campaign;
global using Shanhe.Core.Catalog;
global using Shanhe.Core.Common;
global using Shanhe.Core.Models;
global using Shanhe.Core.Tests.Support;
