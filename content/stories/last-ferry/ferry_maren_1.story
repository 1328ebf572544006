include ../_camera.story
include _stage.story
bg cliff_path pan=12 fade=1
play_bgm harbour_waltz change=dip fade=2
include _introductions.story
set_disp_parameter 1 Pwarmth
signboard "Twenty to eight"
> You meant to take the morning boat. But there was the fridge to empty, and then the drawer with the string in it, and now it is evening again and you have thrown away one jar.
> On the hook by the door hangs a storm lantern, polished thin. The flagstone under it is worn into a dip. From the dip, a line of bare earth runs out through the gate and along the cliff.
You (calm): (One person made that. Where was she going?)
> You leave the lantern where it is and follow the line. It ends, nine hundred steps later, at a flat rock under the lighthouse.
> High above you a door bangs. Someone runs out on to the gallery, grips the rail, and stares down.
Maren (surprised): Oh.
Maren (sad): It’s you. Sorry. Of course it’s you. You’ve got her walk.
Maren (calm): You had better come up. A hundred and twelve steps. Don’t trust the ninetieth.

bg lamp_room pan=-50 fade=1.5
bg_scroll 12 speed=0
play_bgm what_the_light_keeps change=cross fade=3
> The lens is taller than you are. It goes round without a sound, a beehive made of rainbows. Beside it on the floor is a grey box about the size of a bread bin.
Maren (calm): That’s my replacement. It starts on the first. It’s very good, it can be seen from two miles further than I can.
You (calm): Do you mind?
Maren (calm): It would be irrational to mind.
> You notice that she has been using it to stand her boots on.
Maren (calm): I have to do the eight o’clock readings. You can look at things, if you do it with your hands behind you.
start_sel_image "What do you look at?" all=true
  sel_image glass "The telescope" choice/spyglass
  sel_image mugs "The mugs" choice/tea
  sel_image logs "The logbooks" choice/quill
sel_label glass
  > It ought to point out to sea. It is clamped so that it points at the flat rock.
  Maren (shy): The screw’s stiff. I’ve been meaning to see to it.
sel_label mugs
  > There are three hooks and one mug.
  Maren (calm): Grandfather, Dad, me. It’s not sad, it’s just a number of hooks.
sel_label logs
  play_se paper
  > Sixty green volumes. Wind, visibility, shipping. And every evening, in three different handwritings, the same line: [i]19.40. A.S. All well.[/i]
  You (surprised): A.S. That’s Gran.
end_sel
Maren (calm): She came to the rock at twenty to eight and held up her lantern. The keeper goes out and holds up his. Hers. Then she went home.
You (calm): Every night?
Maren (calm): Fourteen thousand, six hundred and four. She missed three for her hip and sent Tove.
You (calm): Why?
Maren (shy): The village says she was looking out for your grandfather. His boat was lost off the Bishop.
You (calm): But you don’t think so.
Maren (calm): He was lost in May, and the entries begin six years later, in February. And the Bishop is south.
+ She stood with her back to it. For forty years.
start_sel_text
  sel_text never "“And you never asked her?”"
  sel_text miss "“You still go out there, don’t you?”"
  sel_text data "“Then we need more data.”"
  sel_text private "“Maybe it’s none of our business.”"
sel_label never
  Maren (sad): It was there when I was born. You don’t ask why there’s a Tuesday.
  + And then it was March, and I’d left it too late.
  You (sad): Yes. It does that.
  set_parameter Pwarmth +1
sel_label miss
  Maren (shy): The gallery rail needs inspecting daily.
  You (calm): At twenty to eight.
  Maren (sad): It has to be done at some time.
  set_parameter Pwarmth +2
sel_label data
  chara_effect Maren happy
  Maren (surprised): [i]Yes.[/i] Thank you. Everyone else says some things aren’t meant to be known.
  set_parameter Pwarmth +2
sel_label private
  Maren (angry): It’s in an official record. It’s been my business every night since I was nineteen.
end_sel
Maren (calm): The first entry would say. Grandfather always gave a reason for a new column. But that volume’s not on the shelf, and on the first they take the whole lot to an archive.
You (calm): There are eleven boxes in Gran’s loft.
Maren (shy): I couldn’t ask you to. You have a boat to catch.
You (wry): I’m getting quite good at not.
Maren (calm): Then I’ll need to put you in the log. Visitors go under Shipping, there’s nowhere else.
> She writes: [i]One small vessel, no lights, drifting.[/i]
start_sel_text
  sel_text object "“I’d like that amended to ‘stately’.”"
  sel_text accept "“That’s about right.”"
  sel_condition diamonds 3
  sel_text lens "“Can I see it from the inside?”"
sel_label object
  > There is a pause. Then a noise like a gull being sat on, and you realise that it is Maren, laughing.
  still 5 fade=0.6
  wait_tap
  > The beam comes round behind her and sets her hair alight. She adds a word, and initials the correction.
  still_off
  set_parameter Pwarmth +2
sel_label accept
  Maren (calm): It isn’t a criticism. Most things I see are drifting a bit. I only ring somebody if they stop.
  set_parameter Pwarmth +1
sel_label lens
  flag_count saw_the_lens
  > She times it, takes your wrist, and steps you through a gap in the turning glass.
  direction sparkles
  > Inside, the whole sea hangs upside down, a thousand times over. The bulb at the centre of it all is no bigger than a pear.
  Maren (smile): That’s all it is. It’s not very bright. It just doesn’t let any go to waste.
  You (wry): I’ve had appraisals like that.
  still 5 fade=0.6
  wait_tap
  > Her laugh goes off like a dropped tray, and the lens, which wastes nothing, seems to send that out to sea as well.
  still_off
  end_direction sparkles
  set_parameter Pwarmth +3
end_sel

bg cliff_path pan=-12 fade=1.5
> Halfway home you look back. The great beam sweeps over your head, on its way to somebody important.
> Underneath it, very small, there is another light. She is holding it up until you get to the gate.
direction fade_out
