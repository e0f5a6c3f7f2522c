global using Shanhe.Core.Common;
global using Shanhe.Dev.Play;
